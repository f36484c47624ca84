using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>Turns the movement component towards the look input; the host calls it once per frame.</summary>
public class GCharacterRigidbodyUpdateRotate : Gear<ICharacterRigidbody>
{
    public void Update()
    {
        var data = Domain.CharacterRigidbodyData;
        data.movement.Rotate(data.lookInputVector, data.sharedData.maxAngularSpeed, true);
    }
}
