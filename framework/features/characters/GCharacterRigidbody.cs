using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>The root gear of a rigidbody character. The host calls the move sub-gear each physics step and the rotate sub-gear each frame.</summary>
public class GCharacterRigidbody : Gear<ICharacterRigidbody>
{
    protected override void EnterGear()
    {
        Domain.AddGear<GCharacterRigidbodyUpdateMove>();
        Domain.AddGear<GCharacterRigidbodyUpdateRotate>();
        Domain.AddGear<GCharacterRigidbodyInput>();
        Domain.AddGear<GCharacterRigidbodyPause>();
    }

    protected override void ExitGear()
    {
        Domain.RemoveGear<GCharacterRigidbodyUpdateMove>();
        Domain.RemoveGear<GCharacterRigidbodyUpdateRotate>();
        Domain.RemoveGear<GCharacterRigidbodyInput>();
        Domain.RemoveGear<GCharacterRigidbodyPause>();
    }
}
