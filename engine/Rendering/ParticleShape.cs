namespace Engine;

/// <summary>The directions particles leave in: any way in space, or any way in the object's xy plane.</summary>
public enum ParticleShape
{
    Sphere,
    Circle,
}
