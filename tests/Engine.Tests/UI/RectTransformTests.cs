/*
 * Checks the geometry of RectTransform: how anchors, pivot, anchored position and size delta give
 * a rectangle and its world corners, and what stays fixed when a parent is resized, replaced or
 * copied to. Most cases hang a child under the 200 by 100 Parent, whose edges lie at x -100 and
 * 100 and y -50 and 50, so expected values can be worked out by hand. The last test converts
 * screen points on an overlay canvas. Dispose resets the shared world after each test.
 */
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class RectTransformTests : IDisposable
{
    public void Dispose() => World.Reset();

    // Parent: a 200 × 100 rectangle centred on its pivot at the origin.
    static RectTransform Parent() => Rect("parent", null, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200f, 100f));

    /// <summary>
    /// The size is the anchor span plus the size delta, and the rect starts at minus pivot times
    /// size. In the second row the anchors span 200 by 100, so a delta of (-20, -10) gives 180 by
    /// 90, starting at (-90, -45). In the third row the anchor is the parent's top left corner
    /// (-100, 50), so the pivot sits at (-95, 45) and the bottom left corner is 20 lower, at (-95,
    /// 25).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector4, Vector2, Vector2, Vector2, Vector2> Anchors => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta → rect (x, y, w, h), offset min, offset max, world corner 0, corner 2
        { new(0.5f), new(0.5f), new(0.5f), new(10f, 20f), new(40f, 30f), new(-20f, -15f, 40f, 30f), new(-10f, 5f), new(30f, 35f), new(-10f, 5f), new(30f, 35f) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20f, -10f), new(-90f, -45f, 180f, 90f), new(10f, 5f), new(-10f, -5f), new(-90f, -45f), new(90f, 45f) },
        { new(0f, 1f), new(0f, 1f), new(0f, 1f), new(5f, -5f), new(50f, 20f), new(0f, -20f, 50f, 20f), new(5f, -25f), new(55f, -5f), new(-95f, 25f), new(-45f, 45f) },
        { Vector2.Zero, new(1f, 0f), new(0.5f, 0f), new(0f, 10f), new(0f, 30f), new(-100f, 0f, 200f, 30f), new(0f, 10f), new(0f, 40f), new(-100f, -40f), new(100f, -10f) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Anchors_pivot_and_size_give_the_rectangle_offsets_and_corners(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size,
        Vector4 rect, Vector2 offsetMin, Vector2 offsetMax, Vector2 corner0, Vector2 corner2)
    {
        var child = Rect("child", Parent(), anchorMin, anchorMax, pivot, position, size);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);

        Assert.Equal(new Engine.Rect(rect.X, rect.Y, rect.Z, rect.W), child.Rect);
        Near(offsetMin, child.OffsetMin);
        Near(offsetMax, child.OffsetMax);
        Near(corner0, new Vector2(corners[0].X, corners[0].Y));
        Near(corner2, new Vector2(corners[2].X, corners[2].Y));

        // Writing the offsets back reproduces the same placement.
        var copy = Rect("copy", child.Parent, anchorMin, anchorMax, pivot, Vector2.Zero, Vector2.Zero);
        // The copy starts with zero position and size, so both values must come from the two
        // offsets alone.
        copy.OffsetMin = offsetMin;
        copy.OffsetMax = offsetMax;
        Near(position, copy.AnchoredPosition);
        Near(size, copy.SizeDelta);
    }

    [Fact]
    public void A_parent_resize_moves_an_anchored_child_and_keeps_its_anchored_position()
    {
        var parent = Parent();
        var child = Rect("child", parent, new(0f, 1f), new(0f, 1f), new(0f, 1f), new(5f, -5f), new(50f, 20f));
        var stretched = Fill("stretched", parent);

        parent.SizeDelta = new Vector2(400f, 100f);

        // The parent's left edge moves from -100 to -200, so the child sits at -200 + 5 = -195
        // while its anchored position stays the same.
        Near(new Vector2(-195f, 45f), new Vector2(child.Position.X, child.Position.Y));
        Near(new Vector2(5f, -5f), child.AnchoredPosition);
        Assert.Equal(new Engine.Rect(-200f, -50f, 400f, 100f), stretched.Rect);
    }

    [Fact]
    public void Size_with_current_anchors_changes_only_the_size_delta()
    {
        var child = Fill("child", Parent());

        child.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, 150f);
        child.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, 20f);

        // The delta is the wanted size minus the anchor span: 150 - 200 = -50 and 20 - 100 = -80.
        Assert.Equal(new Vector2(-50f, -80f), child.SizeDelta);
        Assert.Equal(new Vector2(150f, 20f), child.Rect.Size);
        Assert.Equal(Vector2.Zero, child.AnchorMin);
    }

    [Fact]
    public void A_position_set_through_the_plain_transform_is_read_back_as_anchored_position()
    {
        var child = Rect("child", Parent(), new(0f, 1f), new(0f, 1f), new(0f, 1f), Vector2.Zero, new(50f, 20f));

        child.Position = new Vector3(0f, 0f, 3f);

        // The anchor lies at (-100, 50), so a pivot at the origin is (100, -50) away from it.
        Near(new Vector2(100f, -50f), child.AnchoredPosition);
        Assert.Equal(3f, child.LocalPosition.Z);
    }

    [Theory]
    [InlineData(false, 30f, 0f)]
    [InlineData(true, -70f, -50f)]
    public void Reparenting_keeps_the_anchored_position_or_the_world_position(bool worldPositionStays, float anchoredX, float anchoredY)
    {
        var first = Rect("first", null, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100f, 100f));
        var second = Rect("second", null, new(0.5f), new(0.5f), new(0.5f), new(100f, 50f), new(100f, 100f));
        var child = Rect("child", first, new(0.5f), new(0.5f), new(0.5f), new(30f, 0f), new(10f, 10f));

        // The child's world position is (30, 0) and the second parent sits at (100, 50). Keeping
        // the world position gives (30 - 100, 0 - 50) = (-70, -50); otherwise the anchored (30, 0)
        // is carried over.
        child.SetParent(second, worldPositionStays);

        Near(new Vector2(anchoredX, anchoredY), child.AnchoredPosition);
    }

    [Fact]
    public void A_copy_under_another_parent_keeps_the_anchored_position()
    {
        var template = Rect("row", Parent(), new(0f, 1f), new(0f, 1f), new(0f, 1f), new(5f, -5f), new(50f, 20f));
        var other = Rect("other", null, new(0.5f), new(0.5f), new(0.5f), new(1000f, 0f), new(400f, 400f));

        var copy = (RectTransform)Engine.Object.Instantiate(template.GameObject, other).Transform;

        Near(new Vector2(5f, -5f), copy.AnchoredPosition);
        // The new parent is 400 wide and high around (1000, 0), so its top left corner is (800,
        // 200) and the copy lands at (805, 195).
        Near(new Vector2(1000f - 200f + 5f, 200f - 5f), new Vector2(copy.Position.X, copy.Position.Y));
    }

    /// <summary>
    /// The box covers x 50 to 150 and y 125 to 175. A point on the right edge, x 150, counts as
    /// outside, while 149.9 is still inside.
    /// </summary>
    [Theory]
    [InlineData(100f, 150f, true)]
    [InlineData(149.9f, 174.9f, true)]
    [InlineData(150f, 150f, false)]
    [InlineData(49f, 150f, false)]
    public void Screen_points_hit_the_rectangle_of_an_overlay_canvas(float x, float y, bool inside)
    {
        Screen.SetSize(200, 300, 96f);
        var canvas = Canvas("canvas");
        var box = Box("box", canvas.Transform, Vector2.Zero, new(100f, 50f));

        Assert.Equal(inside, RectTransformUtility.RectangleContainsScreenPoint(box, new Vector2(x, y), null));
        // The conversion succeeds for points outside the box too, and measures from the pivot at
        // (100, 150).
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, new Vector2(x, y), null, out var local));
        Near(new Vector2(x - 100f, y - 150f), local);
    }
}
