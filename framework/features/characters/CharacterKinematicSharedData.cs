using System.Numerics;
using Engine;
using Engine.Physics;

namespace Varnholt.Features.Characters;

/// <summary>The tuning of kinematic characters; speeds in units per second, sharpnesses per second.</summary>
public class CharacterKinematicSharedData : SettingsAsset
{
    public float SpeedMaxStableMove = 10f;
    public float SharpnessStableMovement = 15f;
    public float SharpnessOrientation = 10f;
    public FacingSource OrientationMethod = FacingSource.FaceCamera;

    /// <summary>The speed across the up axis beyond which air input adds nothing.</summary>
    public float SpeedMaxAirMove = 15f;
    public float SpeedAirAcceleration = 15f;
    public float Drag = 0.1f;

    /// <summary>Any ground contact counts as ground to jump from, not only stable ground.</summary>
    public bool AllowJumpingWhenSliding;
    public float SpeedJumpUp = 10f;

    /// <summary>Extra jump velocity per unit of move input.</summary>
    public float SpeedJumpScalableForward = 10f;

    /// <summary>Seconds a jump request waits for ground.</summary>
    public float GraceTimeJumpPreGrounding;

    /// <summary>Seconds after leaving the ground during which a jump is still allowed.</summary>
    public float GraceTimeJumpPostGrounding;
    public List<Collider>? ColliderListIgnored;
    public UprightTarget BonusOrientationMethod = UprightTarget.WorldUp;
    public float SharpnessBonusOrientation = 10f;
    public Vector3 Gravity = new(0f, -30f, 0f);
}
