namespace Engine.Physics;

/// <summary>The shape a body touches others with; a trigger reports overlaps instead of colliding.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }
}
