using Engine.Physics;

namespace Engine.Characters;

/// <summary>
/// A kinematic capsule that moves by sweeps, probes the ground and asks its <see cref="ICharacterController"/> for
/// rotation and velocity once a step. "Transient" values are those of the step in progress, before interpolation.
/// </summary>
public interface ICharacterMotor
{
    Vector3 Up { get; }

    Vector3 Forward { get; }

    Vector3 TransientPosition { get; set; }

    Quaternion TransientRotation { get; }

    float CapsuleRadius { get; }

    int CollidableLayers { get; }

    /// <summary>This step's ground probe.</summary>
    GroundReport Ground { get; }

    bool WasStableOnGround { get; }

    void SetController(ICharacterController? controller);

    /// <summary>The capsule's radius, full height and the height of its centre above the pivot.</summary>
    void SetCapsuleDimensions(float radius, float height, float yOffset);

    /// <summary>Writes the colliders the capsule would overlap at that pose into <paramref name="results"/>; returns how many.</summary>
    int Overlap(Vector3 position, Quaternion rotation, Collider[] results, int layers, QueryTriggerInteraction triggers, float inflation = 0f);

    /// <summary>Keeps the motor from probing and snapping to ground for that many seconds.</summary>
    void ForceUnground(float seconds = 0.1f);

    /// <summary>The unit direction in the surface of <paramref name="normal"/> that points the way <paramref name="direction"/> leans.</summary>
    Vector3 TangentDirection(Vector3 direction, Vector3 normal);

    void SetPosition(Vector3 position, bool bypassInterpolation = true);

    void SetRotation(Quaternion rotation, bool bypassInterpolation = true);

    void SetPositionAndRotation(Vector3 position, Quaternion rotation, bool bypassInterpolation = true);
}
