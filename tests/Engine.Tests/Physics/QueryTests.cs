/*
 * Checks the ray, sphere and capsule queries against small scenes whose distances can be worked
 * out by hand. Most tests start from Row, three unit boxes along the x axis, and cast from the
 * origin along +x, so the faces met lie at 1.5, 4.5 and 7.5. Others build single shapes to test
 * transforms, contact points and full buffers. The NonAlloc queries write into the caller's array
 * and return a count, and only that many entries are read.
 */
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.PhysicsWorld;

using Physics = Engine.Physics.Physics;

public sealed class QueryTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    /// <summary>Unit boxes centred at x = 2, 5 and 8, made out of order.</summary>
    (BoxCollider Near, BoxCollider Middle, BoxCollider Far) Row()
    {
        // The far box comes first, so a result sorted by distance cannot be mistaken for one in
        // order of creation.
        var far = Solids.Box("far", new Vector3(8f, 0f, 0f), Vector3.One);
        var near = Solids.Box("near", new Vector3(2f, 0f, 0f), Vector3.One);
        var middle = Solids.Box("middle", new Vector3(5f, 0f, 0f), Vector3.One);
        return (near, middle, far);
    }

    [Fact]
    public void A_ray_reports_the_nearest_collider_with_its_point_normal_and_distance()
    {
        var (near, _, _) = Row();

        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit));

        Assert.Same(near, hit.Collider);
        // The near box is centred at 2 with a half size of 0.5, so its face is at 1.5.
        Assert.Equal(1.5f, hit.Distance, 1e-4f);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), hit.Point, new VectorComparer(1e-4f));
        Assert.Equal(-Vector3.UnitX, hit.Normal, new VectorComparer(1e-4f));
        Assert.Same(near.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void All_hits_come_once_per_collider_nearest_first()
    {
        var (near, middle, far) = Row();

        // The direction has length 3, yet the distances expected below are in world units: the
        // length of the direction must not scale them.
        var hits = Physics.RaycastAll(Vector3.Zero, new Vector3(3f, 0f, 0f));

        Assert.Equal([near, middle, far], hits.Select(h => h.Collider));
        Assert.Equal([1.5f, 4.5f, 7.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        // A limit of 5 takes in the faces at 1.5 and 4.5 but not the one at 7.5.
        Assert.Equal(2, Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 5f).Length);
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(2.4f, 5f)]
    [InlineData(5f, 8f)]
    public void A_ray_that_starts_inside_a_collider_does_not_report_it(float startX, float firstHitX)
    {
        Row();
        var start = new Vector3(startX, 0.1f, 0f);

        Assert.True(Physics.Raycast(start, Vector3.UnitX, out var hit));

        // From x = 2.4, inside the near box, the next face is that of the middle box at 4.5, so
        // the distance is 5 - 0.5 - 2.4 = 2.1.
        Assert.Equal(firstHitX - 0.5f - startX, hit.Distance, 1e-4f);
        Assert.DoesNotContain(Physics.RaycastAll(start, Vector3.UnitX), h => h.Collider!.Transform.Position.X == startX);
    }

    [Fact]
    public void A_ray_starting_inside_a_lone_sphere_meets_nothing()
    {
        Solids.Sphere("ball", Vector3.Zero, 1f);

        // The ray does cross the sphere's surface on its way out, and that crossing must not count
        // as a hit either.
        Assert.False(Physics.Raycast(new Vector3(0.2f, 0f, 0f), Vector3.UnitY, out _));
        Assert.Empty(Physics.RaycastAll(Vector3.Zero, -Vector3.UnitZ));
    }

    [Theory]
    [InlineData(0, Physics.DefaultRaycastLayers, true)]
    [InlineData(2, Physics.DefaultRaycastLayers, false)]
    [InlineData(2, Physics.AllLayers, true)]
    [InlineData(5, 1 << 5, true)]
    [InlineData(5, 1 << 4, false)]
    [InlineData(31, Physics.DefaultRaycastLayers, true)]
    public void Layer_masks_choose_the_layers_met_and_the_default_leaves_out_layer_2(int layer, int mask, bool met)
    {
        var (near, middle, _) = Row();
        near.GameObject.Layer = layer;

        // Layer 0 is added to each mask so that the other boxes stay visible and a skipped near
        // box shows up as a hit on the middle one. With layer 5 and mask 1 << 4, bits 4 and 0 are
        // set, so the near box is passed over.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, float.PositiveInfinity, mask | (1 << 0)));

        Assert.Same(met ? near : middle, hit.Collider);
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, true)]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, false)]
    [InlineData(QueryTriggerInteraction.Ignore, true, false)]
    [InlineData(QueryTriggerInteraction.Collide, false, true)]
    public void Triggers_are_met_unless_the_query_or_the_world_leaves_them_out(QueryTriggerInteraction triggers, bool worldHits, bool met)
    {
        var (near, middle, _) = Row();
        near.IsTrigger = true;
        // The world setting decides only for UseGlobal; the rows for Ignore and Collide set it the
        // opposite way to show that the query's own choice wins.
        Physics.QueriesHitTriggers = worldHits;

        Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f, Physics.DefaultRaycastLayers, triggers);
        var buffer = new RaycastHit[4];
        // The sweep passes all three boxes, so it counts 3 with the trigger and 2 without.
        var swept = Physics.SphereCastNonAlloc(Vector3.Zero, 0.1f, Vector3.UnitX, buffer, 100f, Physics.DefaultRaycastLayers, triggers);
        var overlaps = new Collider[4];
        // The capsule runs from the near box's centre to the middle one's and does not reach the
        // far box, hence 2 or 1.
        var overlapped = Physics.OverlapCapsuleNonAlloc(new Vector3(2f, 0f, 0f), new Vector3(5f, 0f, 0f), 0.1f, overlaps, Physics.AllLayers, triggers);

        Assert.Same(met ? near : middle, hit.Collider);
        Assert.Equal(met ? 3 : 2, swept);
        Assert.Equal(met ? 2 : 1, overlapped);
    }

    [Fact]
    public void Disabled_colliders_and_inactive_or_destroyed_objects_are_not_met()
    {
        var (near, middle, far) = Row();
        // One box is disabled and the next is made inactive, so the ray has to pass both and reach
        // the far one.
        near.Enabled = false;
        middle.GameObject.SetActive(false);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Same(far, hit.Collider);

        Object.Destroy(far.GameObject);
        // The destroyed object is looked for only after a frame has run, so this does not promise
        // that it is gone directly after Destroy.
        host.Step();
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _));
    }

    [Fact]
    public void Queries_see_new_colliders_at_once_and_moved_ones_after_a_step_or_a_sync()
    {
        var box = Solids.Box("box", new Vector3(0f, 0f, 3f), Vector3.One);
        // No step has run since the box was made: a new collider must be found without one.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(2.5f, hit.Distance, 1e-4f);

        box.Transform.Position = new Vector3(0f, 0f, 6f);
        // The position was changed through the transform, and this call brings the queries up to
        // date without running a frame. Further down, a plain step has to do the same.
        Physics.SyncTransforms();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(5.5f, hit.Distance, 1e-4f);

        box.Transform.Position = new Vector3(0f, 0f, 10f);
        host.Step();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(9.5f, hit.Distance, 1e-4f);
    }

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(1f, -1f)]
    [InlineData(1f, float.NaN)]
    public void A_ray_without_a_direction_or_a_distance_meets_nothing(float directionX, float maxDistance)
    {
        Row();

        // The rows give a zero direction, a negative distance and a NaN distance; each must yield
        // no hit and not throw.
        Assert.False(Physics.Raycast(Vector3.Zero, new Vector3(directionX, 0f, 0f), out _, maxDistance));
        Assert.Empty(Physics.RaycastAll(Vector3.Zero, new Vector3(directionX, 0f, 0f), maxDistance));
        Assert.Equal(0, Physics.SphereCastNonAlloc(Vector3.Zero, 0.1f, new Vector3(directionX, 0f, 0f), new RaycastHit[4], maxDistance));
    }

    [Fact]
    public void Shapes_follow_the_scale_rotation_and_axis_of_their_objects()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(2f);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // The parent doubles this to 4 and its quarter turn about y takes local +z to world +x, so
        // the box ends up at (4, 0, 0).
        child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var box = child.AddComponent<BoxCollider>();
        // The depth of 0.5 doubles to 1 and lies along world x, which puts the face met at 4.5, a
        // distance of 5.5 from x = 10.
        box.Size = new Vector3(1f, 1f, 0.5f);
        var capsule = new GameObject("capsule").AddComponent<CapsuleCollider>();
        capsule.Transform.Position = new Vector3(0f, 10f, 0f);
        (capsule.Direction, capsule.Height, capsule.Radius) = (0, 4f, 0.5f);

        Assert.True(Physics.Raycast(new Vector3(10f, 0f, 0f), -Vector3.UnitX, out var hit));
        Assert.Same(box, hit.Collider);
        Assert.Equal(10f - 4f - 0.5f, hit.Distance, 1e-3f);
        Assert.True(Physics.Raycast(new Vector3(-10f, 10f, 0f), Vector3.UnitX, out hit));
        // Axis 0 lays the capsule along x, and the height of 4 includes its round ends, so the tip
        // is at x = -2, 8 away from the start.
        Assert.Equal(8f, hit.Distance, 1e-3f);
        // Across its axis the capsule is only 0.5 thick on each side, so its surface is 9.5 away
        // and a limit of 9.4 just misses it.
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, -10f), Vector3.UnitZ, out hit, 9.4f));
    }

    [Fact]
    public void A_sphere_cast_reports_where_the_sphere_first_touches()
    {
        var (near, _, _) = Row();

        var hits = new RaycastHit[32];
        var count = Physics.SphereCastNonAlloc(new Vector3(0f, 0.3f, 0f), 0.5f, Vector3.UnitX, hits);

        Assert.Equal(3, count);
        Assert.Same(near, hits[0].Collider);
        // The distance is how far the sphere's centre travels: it stops at x = 1, one radius short
        // of the face at 1.5.
        Assert.Equal(1f, hits[0].Distance, 1e-3f);
        Assert.Equal(1.5f, hits[0].Point.X, 1e-3f);
        Assert.Equal(-Vector3.UnitX, hits[0].Normal, new VectorComparer(1e-3f));
        Assert.Equal([1f, 4f, 7f], hits.Take(count).Select(h => MathF.Round(h.Distance, 2)));
    }

    /// <summary>A unit box at x = 2 met on its face, on its top edge and from above; the point is the touch at the moment of impact.</summary>
    [Theory]
    [InlineData(0f, 0.3f, 1f, 0f, 1f, 1.5f, 0.3f, -1f, 0f)]
    [InlineData(0f, 0.8f, 1f, 0f, 1.1f, 1.5f, 0.5f, -0.8f, 0.6f)]
    [InlineData(2.2f, 3f, 0f, -1f, 2f, 2.2f, 0.5f, 0f, 1f)]
    public void A_sphere_cast_hit_lies_on_the_box_where_the_sphere_touches_it(float x, float y, float dx, float dy,
        float distance, float pointX, float pointY, float normalX, float normalY)
    {
        var box = Solids.Box("box", new Vector3(2f, 0f, 0f), Vector3.One);
        var hits = new RaycastHit[4];

        // In the second row the centre passes 0.3 above the top edge at (1.5, 0.5). With a radius
        // of 0.5 they touch 0.4 before the edge, at x = 1.1, and the normal is (-0.4, 0.3) / 0.5 =
        // (-0.8, 0.6). In the third, the sphere falls from 3 to 1, half a unit above the top.
        Assert.Equal(1, Physics.SphereCastNonAlloc(new Vector3(x, y, 0.1f), 0.5f, new Vector3(dx, dy, 0f), hits, 10f));

        Assert.Same(box, hits[0].Collider);
        Assert.Equal(distance, hits[0].Distance, 1e-3f);
        Assert.Equal(new Vector3(pointX, pointY, 0.1f), hits[0].Point, new VectorComparer(1e-3f));
        Assert.Equal(new Vector3(normalX, normalY, 0f), hits[0].Normal, new VectorComparer(1e-2f));
    }

    [Fact]
    public void A_sphere_cast_leaves_out_what_it_starts_in_and_what_lies_beyond_its_distance()
    {
        Row();
        var hits = new RaycastHit[32];

        // The sphere starts overlapping the near box. It touches the middle one after 4 - 1.8 =
        // 2.2, within the limit of 3, and would need 5.2 to reach the far one.
        Assert.Equal(1, Physics.SphereCastNonAlloc(new Vector3(1.8f, 0f, 0f), 0.5f, Vector3.UnitX, hits, 3f));
        Assert.Equal(5f, hits[0].Collider!.Transform.Position.X);
        Assert.Equal(0, Physics.SphereCastNonAlloc(Vector3.Zero, 0.5f, -Vector3.UnitX, hits));
    }

    [Fact]
    public void A_sphere_cast_fills_at_most_its_buffer_with_the_nearest_and_allocates_nothing()
    {
        // As 7 and 40 share no factor, i * 7 % 40 takes each value from 0 to 39 once in scattered
        // order, so the balls stand at x = 2 to 41 but are not made by distance.
        for (var i = 0; i < 40; i++)
            Solids.Sphere($"ball {i}", new Vector3(2f + (i * 7 % 40), 0f, 0f), 0.25f);
        var hits = new RaycastHit[32];
        // A first call outside the measurement, so that one-time allocations are not counted
        // against the second.
        Physics.SphereCastNonAlloc(Vector3.Zero, 0.2f, Vector3.UnitX, hits);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var count = Physics.SphereCastNonAlloc(Vector3.Zero, 0.2f, Vector3.UnitX, hits);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(32, count);
        Assert.Equal(0, allocated);
        // The surfaces meet when the centres are 0.25 + 0.2 = 0.45 apart, so the first hit is at
        // 1.55. The 32 kept must be the nearest of the 40, in order.
        Assert.Equal(Enumerable.Range(0, 32).Select(i => 2f + i - 0.45f), hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void A_capsule_overlap_lists_each_collider_it_touches_once_and_allocates_nothing()
    {
        var (near, middle, _) = Row();
        var arm = new GameObject("arm");
        arm.Transform.SetParent(middle.Transform, worldPositionStays: false);
        // Puts the arm's box at (5, 1, 0), a separate collider below the middle box in the
        // hierarchy. It begins at height 0.5, above the 0.2 the capsule reaches.
        arm.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var armBox = arm.AddComponent<BoxCollider>();
        var results = new Collider[8];
        Physics.OverlapCapsuleNonAlloc(new Vector3(1f, 0f, 0f), new Vector3(5f, 0f, 0f), 0.2f, results);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var count = Physics.OverlapCapsuleNonAlloc(new Vector3(1f, 0f, 0f), new Vector3(5f, 0f, 0f), 0.2f, results);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, count);
        // Compared as sets, because the order of overlaps is not part of what is checked.
        Assert.Equal(new HashSet<Collider> { near, middle }, results.Take(count).ToHashSet());
        // Both end points are the same, so the capsule is just a sphere of radius 0.1 within the
        // arm's box.
        Assert.Equal(1, Physics.OverlapCapsuleNonAlloc(new Vector3(5f, 1f, 0f), new Vector3(5f, 1f, 0f), 0.1f, results));
        Assert.Same(armBox, results[0]);
        // With its round ends the capsule covers x 3.05 to 3.95, inside the gap between 2.5 and
        // 4.5.
        Assert.Equal(0, Physics.OverlapCapsuleNonAlloc(new Vector3(3.3f, 0f, 0f), new Vector3(3.7f, 0f, 0f), 0.25f, results));
    }
}
