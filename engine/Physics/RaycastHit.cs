namespace Engine.Physics;

/// <summary>Where a ray or a sweep met a collider: the point on its surface, the surface normal facing the query, and how far along.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; set; }

    public Vector3 Normal { get; set; }

    public float Distance { get; set; }

    /// <summary>The collider met; none in an unfilled slot.</summary>
    public Collider? Collider { get; internal set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the collider's body, else of the collider itself.</summary>
    public readonly Transform? Transform => Rigidbody?.Transform ?? Collider?.Transform;
}
