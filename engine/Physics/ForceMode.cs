namespace Engine.Physics;

/// <summary>
/// How <see cref="Rigidbody.AddForce"/> reads its vector: a force or an acceleration acting over the next fixed
/// step, or an impulse or a velocity change taking effect at once; the mass counts for force and impulse only.
/// </summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
