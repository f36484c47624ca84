using Engine.Serialization;

namespace Engine.Physics2D;

/// <summary>
/// A 2D shape in the object's xy plane, at <see cref="Offset"/> from its pivot, moved, turned and scaled by its
/// transform. Only enabled colliders of active objects are found by the queries of <see cref="Physics2D"/>.
/// </summary>
public abstract class Collider2D : Behaviour
{
    static readonly List<Collider2D> enabledColliders = [];

    [SerializeField] Vector2 offset;
    [SerializeField] bool isTrigger;

    static Collider2D() => World.AddResetHook(enabledColliders.Clear);

    internal static IReadOnlyList<Collider2D> EnabledColliders => enabledColliders;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset { get => offset; set => offset = value; }

    /// <summary>Queries find triggers as well as solid colliders.</summary>
    public bool IsTrigger { get => isTrigger; set => isTrigger = value; }

    /// <summary>The body this collider belongs to: one on its object or the nearest above it.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>(includeInactive: true);

    /// <summary>Whether the world point lies inside the shape or on its edge.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>
    /// Where a ray along the unit <paramref name="direction"/> first meets the shape within <paramref name="distance"/>;
    /// a ray that starts inside meets it at once, facing back along the ray.
    /// </summary>
    internal bool Raycast(Vector2 origin, Vector2 direction, float distance, out float hitDistance, out Vector2 normal)
    {
        if (OverlapPoint(origin))
        {
            (hitDistance, normal) = (0f, -direction);
            return true;
        }
        return RaycastFromOutside(origin, direction, distance, out hitDistance, out normal);
    }

    /// <summary>World points whose box is the shape's box, for the simulated body the collider belongs to.</summary>
    internal abstract IEnumerable<Vector2> OutlinePoints();

    internal abstract bool RaycastFromOutside(Vector2 origin, Vector2 direction, float distance, out float hitDistance, out Vector2 normal);

    protected internal override void OnEnable() => enabledColliders.Add(this);

    protected internal override void OnDisable() => enabledColliders.Remove(this);
}
