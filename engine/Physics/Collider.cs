using Engine.Serialization;

namespace Engine.Physics;

/// <summary>
/// The shape a body touches others with; a trigger reports overlaps instead of colliding. Colliders are data the
/// scene sets: an object's first collider of any kind is <c>GetComponent&lt;Collider&gt;()</c>, in component order.
/// A collider belongs to the nearest rigid body on its object or above it; without one it stands still where its
/// object is.
/// </summary>
public abstract class Collider : Component
{
    [SerializeField] bool enabled = true;
    [SerializeField] bool isTrigger;
    [SerializeField] PhysicMaterial? sharedMaterial;

    public bool Enabled { get => enabled; set => Set(ref enabled, value); }

    public bool IsTrigger { get => isTrigger; set => Set(ref isTrigger, value); }

    /// <summary>Friction and bounce of the surface, shared with every collider given the same one; none means the defaults.</summary>
    public PhysicMaterial? SharedMaterial { get => sharedMaterial; set => Set(ref sharedMaterial, value); }

    /// <summary>The body the collider belongs to: a rigid body on its object or the nearest above it.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Counts changes of the collider's values, so that the simulation knows when to build its shape again.</summary>
    internal int Revision { get; private set; }

    /// <summary>Takes part in the simulation and the queries: alive, enabled and on an active object.</summary>
    internal bool IsUsable => !IsDestroyed && enabled && GameObject.ActiveInHierarchy;

    internal override void OnAwoken() => PhysicsScene.Register(this);

    protected void Set<T>(ref T field, T value)
    {
        field = value;
        Revision++;
        PhysicsScene.MarkChanged();
    }

    /// <summary>The world box around points given in the object's space.</summary>
    protected Bounds WorldBounds(ReadOnlySpan<Vector3> localPoints)
    {
        var toWorld = Transform.LocalToWorldMatrix;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var point in localPoints)
        {
            var world = Vector3.Transform(point, toWorld);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        var bounds = new Bounds();
        bounds.SetMinMax(min, max);
        return bounds;
    }

    /// <summary>The eight corners of the box about <paramref name="center"/> with half extents <paramref name="extents"/>.</summary>
    protected static Vector3[] Corners(Vector3 center, Vector3 extents)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = center + new Vector3((i & 1) == 0 ? -extents.X : extents.X, (i & 2) == 0 ? -extents.Y : extents.Y,
                (i & 4) == 0 ? -extents.Z : extents.Z);
        return corners;
    }

    /// <summary>How much the object's transform stretches each of its own axes.</summary>
    protected Vector3 AxisScales()
    {
        var m = Transform.LocalToWorldMatrix;
        return new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(),
            new Vector3(m.M31, m.M32, m.M33).Length());
    }
}
