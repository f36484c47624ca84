using System.Numerics;
using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>Teleports: the motor is placed at once, without interpolating from where it was.</summary>
public class GCharacterKinematicSet : Gear<ICharacterKinematic>
{
    public void SetPosition(Vector3 position) => Domain.CharacterKinematicData.characterMotor.SetPosition(position, true);

    public void SetRotation(Quaternion rotation) => Domain.CharacterKinematicData.characterMotor.SetRotation(rotation, true);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) =>
        Domain.CharacterKinematicData.characterMotor.SetPositionAndRotation(position, rotation, true);
}
