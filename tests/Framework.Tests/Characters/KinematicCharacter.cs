/*
 * Supplies the domain for the kinematic gear tests, joining a scripted motor and a root transform
 * in its data, and a gear that appends land and leave notifications to the domain's Log in call
 * order.
 */
using Engine;
using Varnholt.Core;
using Varnholt.Features.Characters;

namespace Framework.Tests.Characters;

sealed class KinematicCharacter : BaseDomain, ICharacterKinematic
{
    public KinematicCharacter(ScriptedMotor motor, Transform root) =>
        CharacterKinematicData = new CharacterKinematicData { sharedData = new(), characterMotor = motor, trCharacterRoot = root };

    public CharacterKinematicData CharacterKinematicData { get; }

    public readonly List<string> Log = [];
}

sealed class GLandLeaveLog : Gear<KinematicCharacter>, IGCharacterKinematicLand, IGCharacterKinematicLeave
{
    public void Land() => Domain.Log.Add("land");

    public void Leave() => Domain.Log.Add("leave");
}
