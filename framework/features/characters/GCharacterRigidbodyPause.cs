using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>Pauses the movement component without restoring its velocity, and switches it off while paused.</summary>
public class GCharacterRigidbodyPause : Gear<ICharacterRigidbody>
{
    public void Pause(bool isPause)
    {
        var movement = Domain.CharacterRigidbodyData.movement;
        movement.Pause(isPause, false);
        movement.Enabled = !isPause;
    }
}
