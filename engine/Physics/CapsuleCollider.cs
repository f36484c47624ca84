using Engine.Serialization;

namespace Engine.Physics;

/// <summary>
/// A capsule in the object's space: a cylinder with half-sphere ends, <see cref="Height"/> from end to end, along
/// the axis <see cref="Direction"/> names (0 x, 1 y, 2 z). It stays round under scale: the height grows with the
/// axis's scale, the radius with the larger of the other two; a height below the diameter gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField] Vector3 center;
    [SerializeField] float radius = 0.5f;
    [SerializeField] float height = 2f;
    [SerializeField] int direction = 1;

    public Vector3 Center { get => center; set => Set(ref center, value); }

    public float Radius { get => radius; set => Set(ref radius, value); }

    public float Height { get => height; set => Set(ref height, value); }

    public int Direction
    {
        get => direction;
        set => Set(ref direction, value is >= 0 and <= 2
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's axis is 0 (x), 1 (y) or 2 (z)."));
    }

    public override Bounds Bounds
    {
        get
        {
            var (top, bottom, worldRadius) = WorldSegment();
            var bounds = new Bounds();
            bounds.SetMinMax(Vector3.Min(top, bottom) - new Vector3(worldRadius), Vector3.Max(top, bottom) + new Vector3(worldRadius));
            return bounds;
        }
    }

    /// <summary>The centres of the two end spheres in world space, and their radius.</summary>
    internal (Vector3 Top, Vector3 Bottom, float Radius) WorldSegment()
    {
        var scales = AxisScales();
        var axisScale = scales[direction];
        var sideScale = MathF.Max(scales[(direction + 1) % 3], scales[(direction + 2) % 3]);
        var worldRadius = MathF.Abs(radius) * sideScale;
        var halfStraight = MathF.Max(MathF.Abs(height) * axisScale * 0.5f - worldRadius, 0f);
        var axis = Vector3.Zero;
        axis[direction] = 1f;
        var worldCentre = Transform.TransformPoint(center);
        var worldAxis = Vector3.TransformNormal(axis, Transform.LocalToWorldMatrix).Normalized;
        return (worldCentre + worldAxis * halfStraight, worldCentre - worldAxis * halfStraight, worldRadius);
    }
}
