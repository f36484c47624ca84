using System.Numerics;
using Engine;
using Engine.Physics;

namespace Varnholt.Features.Characters;

/// <summary>The tuning of kinematic characters; speeds in units per second, sharpnesses per second.</summary>
public class CharacterKinematicSharedData : SettingsAsset
{
    public float speedMaxStableMove = 10f;
    public float sharpnessStableMovement = 15f;
    public float sharpnessOrientation = 10f;
    public FacingSource orientationMethod = FacingSource.FaceCamera;

    /// <summary>The speed across the up axis beyond which air input adds nothing.</summary>
    public float speedMaxAirMove = 15f;
    public float speedAirAcceleration = 15f;
    public float drag = 0.1f;

    /// <summary>Any ground contact counts as ground to jump from, not only stable ground.</summary>
    public bool allowJumpingWhenSliding;
    public float speedJumpUp = 10f;

    /// <summary>Extra jump velocity per unit of move input.</summary>
    public float speedJumpScalableForward = 10f;

    /// <summary>Seconds a jump request waits for ground.</summary>
    public float graceTimeJumpPreGrounding;

    /// <summary>Seconds after leaving the ground during which a jump is still allowed.</summary>
    public float graceTimeJumpPostGrounding;
    public List<Collider>? colliderListIgnored;
    public UprightTarget bonusOrientationMethod = UprightTarget.WorldUp;
    public float sharpnessBonusOrientation = 10f;
    public Vector3 gravity = new(0f, -30f, 0f);
}
