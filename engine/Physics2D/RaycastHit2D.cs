namespace Engine.Physics2D;

/// <summary>Where a 2D ray met a collider. A ray that starts inside the collider meets it at its origin, at distance 0.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The body's object when the collider belongs to a body, else the collider's own.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;
}
