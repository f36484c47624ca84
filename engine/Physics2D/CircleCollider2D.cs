/*
 * Tests points and rays against a circle in world space, working out centre and radius from the
 * transform at each call, so a moved or scaled object needs no refresh. The base class's Raycast
 * answers origins inside the circle itself and calls RaycastFromOutside only for the rest.
 */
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

    internal override IEnumerable<Vector2> OutlinePoints()
    {
        var (centre, r) = (WorldCentre, WorldRadius);
        // These four extremes span the circle's box whatever the object's rotation.
        return [centre - new Vector2(r, 0f), centre + new Vector2(r, 0f), centre - new Vector2(0f, r), centre + new Vector2(0f, r)];
    }

    internal override bool RaycastFromOutside(Vector2 origin, Vector2 direction, float distance, out float hitDistance, out Vector2 normal)
    {
        var centre = WorldCentre;
        var r = WorldRadius;
        var toCentre = centre - origin;
        var along = Vector2.Dot(toCentre, direction);
        var missSquared = toCentre.LengthSquared() - along * along;
        // Steps back half a chord from the point nearest the centre: origin (0,0), direction
        // (1,0), centre (5,3) and radius 5 give along 5, missSquared 9 and a hit at 5 - 4 = 1. The
        // clamp keeps a miss from taking the root of a negative number.
        hitDistance = along - MathF.Sqrt(MathF.Max(r * r - missSquared, 0f));
        normal = Vector2.Zero;
        if (missSquared > r * r || along < 0f || hitDistance > distance)
            return false;
        var point = origin + direction * hitDistance;
        // With radius 0 the hit can be the centre itself, where normalising would give NaN.
        normal = point == centre ? -direction : Vector2.Normalize(point - centre);
        return true;
    }
}
