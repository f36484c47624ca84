/*
 * Checks the setters that change one part of a rectangle's placement and leave the rest alone.
 * Both theories open a TestHost, build the same rectangle with Child(), choose a setter by the
 * name in the row and compare through Near. Edge values are raw corner offsets, so a positive
 * right or top value reaches beyond the parent's edge.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Varnholt.Core;

namespace Framework.Tests.Transforms;

public class RectTransformHelperTests
{
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    // A 200 × 100 parent centred on the origin, and a child stretched over it with an off-centre pivot,
    // anchored at (10, 20) with size delta (-40, -30): its corner offsets are (20, 42.5) and (-20, 12.5).
    static RectTransform Child()
    {
        var parent = (RectTransform)new GameObject("parent", typeof(RectTransform)).Transform;
        parent.SizeDelta = new Vector2(200, 100);
        var child = (RectTransform)new GameObject("child", typeof(RectTransform)).Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.Pivot = new Vector2(0.25f, 0.75f);
        child.AnchoredPosition = new Vector2(10, 20);
        // Position, size delta and pivot together give the offsets: the minimum is 10 - (-40 ×
        // 0.25) = 20 and 20 - (-30 × 0.75) = 42.5, the maximum 10 + (-40 × 0.75) = -20 and 20 +
        // (-30 × 0.25) = 12.5.
        child.SizeDelta = new Vector2(-40, -30);
        return child;
    }

    [Theory]
    [InlineData("SetAnchoredPosition", 3, 4, 3, 4)]
    [InlineData("SetAnchoredPositionX", 3, 0, 3, 20)]
    [InlineData("SetAnchoredPositionY", 0, 4, 10, 4)]
    public void Anchored_position_setters_replace_the_named_axes_and_keep_the_other(
        string operation, float x, float y, float ex, float ey)
    {
        using var host = new TestHost(_ => { });
        var child = Child();

        switch (operation)
        {
            case "SetAnchoredPosition": child.SetAnchoredPosition(x, y); break;
            case "SetAnchoredPositionX": child.SetAnchoredPositionX(x); break;
            default: child.SetAnchoredPositionY(y); break;
        }

        Near(new Vector2(ex, ey), child.AnchoredPosition);
        // Moving the rectangle must not resize it.
        Near(new Vector2(-40, -30), child.SizeDelta);
    }

    // Each edge moves alone; the world corners show the rectangle's edges sit at the parent's edges plus the offsets.
    [Theory]
    [InlineData("SetLeft", 5, 5, 42.5f, -20, 12.5f)]
    [InlineData("SetBottom", -3, 20, -3, -20, 12.5f)]
    [InlineData("SetRight", 7, 20, 42.5f, 7, 12.5f)]
    [InlineData("SetTop", -9, 20, 42.5f, -20, -9)]
    public void Edge_setters_write_one_corner_offset_as_given(
        string operation, float value, float minX, float minY, float maxX, float maxY)
    {
        using var host = new TestHost(_ => { });
        var child = Child();

        switch (operation)
        {
            case "SetLeft": child.SetLeft(value); break;
            case "SetBottom": child.SetBottom(value); break;
            case "SetRight": child.SetRight(value); break;
            default: child.SetTop(value); break;
        }

        // Both offsets are compared in full, so a setter that shifted the opposite edge or the
        // other axis would fail too.
        Near(new Vector2(minX, minY), child.OffsetMin);
        Near(new Vector2(maxX, maxY), child.OffsetMax);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, reckoned from the parent's
        // edges at ±100 and ±50. SetRight(7) therefore puts the right edge at 107.
        Near(new Vector2(-100 + minX, -50 + minY), new Vector2(corners[0].X, corners[0].Y));
        Near(new Vector2(100 + maxX, 50 + maxY), new Vector2(corners[2].X, corners[2].Y));
    }
}
