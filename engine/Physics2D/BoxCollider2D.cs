using Engine.Serialization;

namespace Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> in the object's local units, turned and scaled with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] Vector2 size = Vector2.One;

    public Vector2 Size { get => size; set => size = Vector2.Abs(value); }

    public override bool OverlapPoint(Vector2 point)
    {
        // A box scaled to nothing on an axis covers no area.
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var worldToLocal))
            return false;
        var local = Vector3.Transform(new Vector3(point, Transform.Position.Z), worldToLocal);
        var fromCentre = Vector2.Abs(new Vector2(local.X, local.Y) - Offset);
        // The inverse matrix carries rounding; a point on the edge must still count.
        var half = size * 0.5f + new Vector2(1e-5f);
        return fromCentre.X <= half.X && fromCentre.Y <= half.Y;
    }

    internal override bool RaycastFromOutside(Vector2 origin, Vector2 direction, float distance, out float hitDistance, out Vector2 normal) =>
        PolygonShape.Raycast([WorldCorners()], origin, direction, distance, out hitDistance, out normal);

    internal override IEnumerable<Vector2> OutlinePoints() => WorldCorners();

    Vector2[] WorldCorners()
    {
        var localToWorld = Transform.LocalToWorldMatrix;
        var half = size * 0.5f;
        Vector2[] corners = [Offset - half, Offset + new Vector2(half.X, -half.Y), Offset + half, Offset + new Vector2(-half.X, half.Y)];
        for (var i = 0; i < corners.Length; i++)
        {
            var at = Vector3.Transform(new Vector3(corners[i], 0f), localToWorld);
            corners[i] = new Vector2(at.X, at.Y);
        }
        return corners;
    }
}
