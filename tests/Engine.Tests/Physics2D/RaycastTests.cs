/*
 * Builds small scenes of 2D colliders in a TestHost and checks what ray and point queries report:
 * order, distance, normal, owning body and the even-odd rule for polygons of several paths. Each
 * test opens its own host before it makes colliders, either in the host's callback or right after
 * it. The queries run without stepping the host, so they must see colliders as they stand at the
 * time of the call. Square and Hole are shared outlines; used as paths 0 and 1 they make a ring
 * whose band lies between 0.5 and 1 from the centre.
 */
using Engine.Hosting;
using Engine.Physics2D;
using Query = Engine.Physics2D.Physics2D;

namespace Engine.Tests.Physics2DQueries;

public sealed class RaycastTests
{
    static T Collider<T>(string name, Vector3 position, Action<T>? set = null)
        where T : Collider2D => Colliders2D.Make(name, position, set);

    /// <summary>
    /// Square runs counter-clockwise and Hole clockwise. The island in the even-odd test also runs
    /// counter-clockwise.
    /// </summary>
    static readonly Vector2[] Square = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
    static readonly Vector2[] Hole = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];

    [Fact]
    public void RaycastAll_reports_each_collider_once_nearest_first()
    {
        using var host = new TestHost(_ =>
        {
            Collider<CircleCollider2D>("far circle", new Vector3(6f, 0f, 0f));
            // The tuple assigns left to right, so there are two paths before Points fills path 0;
            // SetPath then fills path 1, which has to exist by that time.
            Collider<PolygonCollider2D>("ring", new Vector3(3f, 0f, 0f), p => (p.PathCount, p.Points) = (2, Square)).SetPath(1, Hole);
            Collider<BoxCollider2D>("near box", new Vector3(1f, 0f, 0f));
            Collider<BoxCollider2D>("off the ray", new Vector3(1f, 5f, 0f));
        });

        var hits = Query.RaycastAll(Vector2.Zero, new Vector2(2f, 0f), 10f);

        // The ring is crossed four times (in and out of the square and the hole) but reported once, where it is entered.
        Assert.Equal(["near box", "ring", "far circle"], hits.Select(h => h.Collider.Name));
        // Distances are in world units although the direction has length 2. The box, 1 wide at x =
        // 1, starts at 0.5, the ring at 3 - 1 = 2 and the circle at 6 - 0.5 = 5.5.
        Assert.Equal([0.5f, 2f, 5.5f], hits.Select(h => h.Distance));
        Assert.Equal(new Vector2(2f, 0f), hits[1].Point);
        Assert.Equal(-Vector2.UnitX, hits[1].Normal);
        // The fraction is the distance over the length of the ray: 2 / 10.
        Assert.Equal(0.2f, hits[1].Fraction, 6);
        // The reach is inclusive: the ring, entered at exactly 2, still counts, while the circle
        // at 5.5 is out of range.
        Assert.Equal(["near box", "ring"], Query.RaycastAll(Vector2.Zero, Vector2.UnitX, 2f).Select(h => h.Collider.Name));
        // A direction of zero length gives an empty result and does not throw.
        Assert.Empty(Query.RaycastAll(Vector2.Zero, Vector2.Zero, 10f));
    }

    [Fact]
    public void A_ray_from_inside_meets_the_collider_at_its_origin_but_the_hole_is_outside()
    {
        using var host = new TestHost(_ =>
            Collider<PolygonCollider2D>("ring", Vector3.Zero, p => (p.PathCount, p.Points) = (2, Square)).SetPath(1, Hole));

        // The origin x = 0.75 lies in the band between 0.5 and 1, so the hit has distance 0, the
        // origin as its point and the reversed ray direction as its normal.
        var inside = Assert.Single(Query.RaycastAll(new Vector2(0.75f, 0f), Vector2.UnitY, 5f));
        Assert.Equal((0f, new Vector2(0.75f, 0f), -Vector2.UnitY), (inside.Distance, inside.Point, inside.Normal));

        // From the middle of the hole the ray enters the ring at the hole's right edge, x = 0.5.
        var fromHole = Assert.Single(Query.RaycastAll(Vector2.Zero, Vector2.UnitX, 5f));
        Assert.Equal(0.5f, fromHole.Distance);
    }

    [Fact]
    public void A_hit_reports_the_object_of_the_body_its_collider_belongs_to()
    {
        PolygonCollider2D part = null!;
        using var host = new TestHost(_ =>
        {
            var body = new GameObject("body");
            body.AddComponent<Rigidbody2D>();
            part = Collider<PolygonCollider2D>("part", Vector3.Zero);
            // The collider sits on a child while the Rigidbody2D is on the parent, so the hit's
            // Transform names "body" but its Collider is still the part. The loose circle has no
            // body, and its hit falls back to its own transform.
            part.Transform.SetParent(body.Transform);
            Collider<CircleCollider2D>("loose", new Vector3(3f, 0f, 0f));
        });

        var hits = Query.RaycastAll(new Vector2(-5f, 0f), Vector2.UnitX);
        Assert.Equal(["body", "loose"], hits.Select(h => h.Transform.Name));
        Assert.Same(part, hits[0].Collider);
        Assert.Null(hits[1].Rigidbody);
    }

    [Theory]
    // Even-odd over all paths: the hole is outside, the ring and the island inside the hole are inside.
    [InlineData(0.75f, 0.75f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.2f, 0.2f, true)]
    [InlineData(1.5f, 0f, false)]
    [InlineData(1f, 0f, true)]
    public void A_polygon_holds_points_by_the_even_odd_rule(float x, float y, bool inside)
    {
        using var host = new TestHost(_ => Collider<PolygonCollider2D>("rings", Vector3.Zero, p =>
        {
            p.PathCount = 3;
            p.SetPath(0, Square);
            p.SetPath(1, Hole);
            p.SetPath(2, new Vector2[] { new(0.1f, 0.1f), new(0.3f, 0.1f), new(0.3f, 0.3f), new(0.1f, 0.3f) });
        }));

        // A point is inside when an odd number of paths hold it: (0, 0) is in Square and Hole,
        // two, so outside; (0.2, 0.2) is in all three, so inside. The point (1, 0) on the outer
        // edge counts as inside.
        Assert.Equal(inside, Query.OverlapPoint(new Vector2(x, y)) is not null);
        Assert.Equal(inside ? 1 : 0, Query.OverlapPointAll(new Vector2(x, y)).Length);
    }

    [Fact]
    public void Polygon_paths_follow_the_offset_and_transform_and_are_copied_in_and_out()
    {
        using var host = new TestHost(_ => { });
        var polygon = Collider<PolygonCollider2D>("shape", new Vector3(10f, 0f, 0f), p => p.Offset = new Vector2(0f, 5f));
        polygon.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        // A new polygon collider starts with one path of its own, which the point queries below
        // rely on.
        Assert.Equal(1, polygon.PathCount);
        // The offset is scaled with the shape: 5 × 2 puts the centre at (10, 10), not (10, 5). The
        // point is then 0.45 from the centre in local units on each axis.
        Assert.NotNull(Query.OverlapPoint(new Vector2(10.9f, 10.9f)));
        Assert.Null(Query.OverlapPoint(new Vector2(10f, 0f)));

        var points = polygon.GetPath(0);
        // Writing to the returned array must leave the collider's own path as it was.
        points[0] = new Vector2(100f, 100f);
        Assert.NotEqual(points[0], polygon.GetPath(0)[0]);
        // With no paths the collider holds no point, Points is empty, and asking for path 0 throws
        // because the index is out of range.
        polygon.PathCount = 0;
        Assert.Empty(polygon.Points);
        Assert.Null(Query.OverlapPoint(new Vector2(10.9f, 10.9f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => polygon.GetPath(0));
    }
}
