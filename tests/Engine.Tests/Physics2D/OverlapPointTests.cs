/*
 * Checks which 2D colliders a point query finds, and in what order. Each test builds its scene in
 * the callback passed to its own TestHost, then asks for points right after the host is made,
 * mostly through NameAt. Expected results are object names, with null for no hit. Where a test
 * needs a collider later, the callback stores it in a local, which relies on the callback having
 * run by the time the constructor returns.
 */
using Engine.Hosting;
using Engine.Physics2D;
using Query = Engine.Physics2D.Physics2D;

namespace Engine.Tests.Physics2DQueries;

public sealed class OverlapPointTests
{
    static T Collider<T>(string name, Vector3 position, Action<T>? set = null)
        where T : Collider2D => Colliders2D.Make(name, position, set);

    /// <summary>
    /// Turns a miss into null, so hits and misses can be compared in one assertion.
    /// </summary>
    static string? NameAt(float x, float y) => Query.OverlapPoint(new Vector2(x, y))?.Name;

    [Theory]
    // A 1.5-unit box at (2, 1): edges count, a hair outside does not.
    [InlineData(2f, 1f, true)]
    [InlineData(2.75f, 1.75f, true)]
    [InlineData(1.25f, 0.25f, true)]
    [InlineData(2.76f, 1f, false)]
    [InlineData(2f, 0.24f, false)]
    public void A_box_holds_the_points_inside_it_and_on_its_edges(float x, float y, bool inside)
    {
        // Half of 1.5 is 0.75, so the box spans x 1.25 to 2.75 and y 0.25 to 1.75, and the second
        // and third rows are exact corners.
        using var host = new TestHost(_ => Collider<BoxCollider2D>("box", new Vector3(2f, 1f, 0f), b => b.Size = new Vector2(1.5f)));
        Assert.Equal(inside ? "box" : null, NameAt(x, y));
    }

    [Fact]
    public void A_box_follows_its_offset_rotation_and_the_scale_of_its_parents()
    {
        BoxCollider2D box = null!;
        using var host = new TestHost(_ =>
        {
            var parent = new GameObject("field");
            parent.Transform.Position = new Vector3(0f, -3f, 0f);
            parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            box = Collider<BoxCollider2D>("box", Vector3.Zero, b => (b.Size, b.Offset) = (new Vector2(2f, 1f), new Vector2(1f, 0f)));
            // Keeping the local values, not the world ones, is what lets the field's position and
            // scale act on the box.
            box.Transform.SetParent(parent.Transform, worldPositionStays: false);
        });

        // Scaled by 2 along x: the box spans x 0..4 at y -3.5..-2.5.
        Assert.Equal("box", NameAt(3.9f, -2.6f));
        Assert.Null(NameAt(-0.1f, -3f));
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // Turned a quarter about the field's origin: now over y -3..-1 (offset turned up), x -0.5..0.5 scaled by 2 → -1..1.
        Assert.Equal("box", NameAt(0.9f, -1.1f));
        Assert.Null(NameAt(3.9f, -2.6f));
    }

    [Fact]
    public void A_box_scaled_to_nothing_holds_no_point()
    {
        using var host = new TestHost(_ => Collider<BoxCollider2D>("box", Vector3.Zero).Transform.LocalScale = Vector3.Zero);
        // The point asked for is the very spot the box has shrunk to. Edges count for a box with
        // some size, but one without area must not be found.
        Assert.Null(NameAt(0f, 0f));
    }

    [Theory]
    [InlineData(1.5f, 0f, true)]
    [InlineData(0f, -1.5f, true)]
    [InlineData(1.1f, 1.1f, false)]
    public void A_circle_stays_round_with_the_larger_scale(float x, float y, bool inside)
    {
        // The radius becomes 0.5 × 3 = 1.5 in both directions, even along y where the scale is 1.
        // The point (1.1, 1.1) is about 1.56 from the centre and so falls outside, though a square
        // of that half size would hold it.
        using var host = new TestHost(_ => Collider<CircleCollider2D>("circle", Vector3.Zero, c =>
        {
            c.Radius = 0.5f;
            c.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        }));
        Assert.Equal(inside ? "circle" : null, NameAt(x, y));
    }

    [Fact]
    public void Disabled_colliders_and_those_of_inactive_objects_are_not_found_until_they_come_back()
    {
        CircleCollider2D circle = null!;
        BoxCollider2D box = null!;
        using var host = new TestHost(_ =>
        {
            circle = Collider<CircleCollider2D>("circle", Vector3.Zero);
            box = Collider<BoxCollider2D>("box", new Vector3(3f, 0f, 0f));
        });

        // No step runs between these changes and the queries, so both switching off and coming
        // back must show at once.
        circle.Enabled = false;
        box.GameObject.SetActive(false);
        Assert.Null(NameAt(0f, 0f));
        Assert.Null(NameAt(3f, 0f));

        circle.Enabled = true;
        box.GameObject.SetActive(true);
        Assert.Equal("circle", NameAt(0f, 0f));
        Assert.Equal("box", NameAt(3f, 0f));

        Object.Destroy(box.GameObject);
        host.Step();
        Assert.Null(NameAt(3f, 0f));
    }

    [Fact]
    public void Where_colliders_overlap_the_nearest_comes_first_then_the_earliest_and_the_layer_mask_filters()
    {
        using var host = new TestHost(_ =>
        {
            // A smaller z is nearer, so this one comes last although it is made first. The two at
            // z = 0 tie and keep the order in which they were made.
            Collider<BoxCollider2D>("back", new Vector3(0f, 0f, 1f));
            Collider<CircleCollider2D>("first", Vector3.Zero);
            Collider<BoxCollider2D>("second", Vector3.Zero, b => b.GameObject.Layer = 3);
            Collider<CircleCollider2D>("front", new Vector3(0f, 0f, -1f), c => c.GameObject.Layer = 3);
        });

        Assert.Equal("front", NameAt(0f, 0f));
        Assert.Equal(["front", "first", "second", "back"], Query.OverlapPointAll(Vector2.Zero).Select(c => c.Name));
        // The inverted mask drops layer 3, which removes one collider from the front and one from
        // the middle of the list.
        Assert.Equal(["first", "back"], Query.OverlapPointAll(Vector2.Zero, ~(1 << 3)).Select(c => c.Name));
        // Mask 1 is the bit of layer 0 alone.
        Assert.Equal("first", Query.OverlapPoint(Vector2.Zero, 1)?.Name);
        Assert.Empty(Query.OverlapPointAll(new Vector2(5f, 5f)));
    }

    [Fact]
    public void Copies_of_a_template_collider_are_found_each_where_it_stands()
    {
        using var host = new TestHost(_ =>
        {
            var template = Collider<BoxCollider2D>("panel", Vector3.Zero, b => b.Size = new Vector2(1.5f));
            // The template is switched off before it is copied, so it must not answer at the
            // origin itself, and each copy has to be activated in turn.
            template.GameObject.SetActive(false);
            for (var i = 1; i <= 3; i++)
            {
                var copy = Object.Instantiate(template.GameObject);
                copy.Name = $"panel {i}";
                copy.Transform.Position = new Vector3(1.7f * i, 0f, 0f);
                copy.SetActive(true);
            }
        });

        // Each point is 0.7 from a copy's centre on both axes, just inside the half size of 0.75,
        // so it tests the copied size as well as the position.
        Assert.Equal(["panel 1", "panel 2", "panel 3"], new[] { 1.7f, 3.4f, 5.1f }.Select(x => NameAt(x + 0.7f, 0.7f)));
        Assert.Null(NameAt(0f, 0f));
        // The first copy ends at 1.7 + 0.75 = 2.45 and the second begins at 3.4 - 0.75 = 2.65, so
        // 2.5 lies in the gap.
        Assert.Null(NameAt(2.5f, 0f));
    }
}
