using Engine.Serialization;

namespace Engine.Physics2D;

/// <summary>
/// A circle of <see cref="Radius"/> local units about the offset. It stays round under any scale: its radius grows
/// with the larger of the object's x and y scale.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] float radius = 0.5f;

    public float Radius { get => radius; set => radius = MathF.Abs(value); }

    public Vector2 WorldCentre
    {
        get
        {
            var centre = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(centre.X, centre.Y);
        }
    }

    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var r = WorldRadius;
        return Vector2.DistanceSquared(point, WorldCentre) <= r * r;
    }
}
