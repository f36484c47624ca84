namespace Engine.Physics2D;

/// <summary>How a 2D body moves: by the simulation, by its transform only, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
