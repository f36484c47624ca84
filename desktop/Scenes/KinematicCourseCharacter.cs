/*
 * Wraps a motor and a root transform in the kinematic data that character gears read through
 * ICharacterKinematic, built once at construction with facing set to follow movement.
 */
using Engine;
using Engine.Characters;
using Varnholt.Core;
using Varnholt.Features.Characters;

namespace Desktop.Scenes;

/// <summary>The host domain of the course's kinematic capsule.</summary>
internal sealed class KinematicCourseCharacter(ICharacterMotor motor, Transform root) : BaseDomain, ICharacterKinematic
{
    public CharacterKinematicData CharacterKinematicData { get; } = new()
    {
        sharedData = new CharacterKinematicSharedData { orientationMethod = FacingSource.FaceMovement },
        characterMotor = motor,
        trCharacterRoot = root,
    };
}
