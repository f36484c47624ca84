/*
 * Checks that a driven-properties tracker marks rectangles with their driver and that clearing it
 * removes only marks that are still its own. The one test lets two trackers touch the same
 * rectangle to show which of them wins.
 */
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class DrivenTrackerTests : IDisposable
{
    public void Dispose() => World.Reset();

    [Fact]
    public void A_tracker_marks_what_its_driver_drives_and_clears_only_its_own_marks()
    {
        var canvas = Canvas("c");
        var a = Box("a", canvas.Transform, Vector2.Zero, new(10f, 10f));
        var b = Box("b", canvas.Transform, Vector2.Zero, new(10f, 10f));
        var first = new DrivenRectTransformTracker();
        var second = new DrivenRectTransformTracker();

        first.Add(canvas, a, DrivenTransformProperties.AnchorMinX);
        first.Add(canvas, a, DrivenTransformProperties.AnchorMaxX);
        first.Add(canvas, b, DrivenTransformProperties.SizeDelta);
        // Marks from the same driver add up instead of replacing each other.
        Assert.Equal(DrivenTransformProperties.AnchorMinX | DrivenTransformProperties.AnchorMaxX, a.DrivenProperties);
        Assert.Same(canvas, a.DrivenByObject);

        // A different driver takes over a rectangle that the first tracker has marked too. When
        // that tracker is cleared, this later claim must survive, while the rectangle it alone
        // marked goes back to none.
        second.Add(a, b, DrivenTransformProperties.Anchors);
        first.Clear();

        Assert.Equal(DrivenTransformProperties.None, a.DrivenProperties);
        Assert.Null(a.DrivenByObject);
        Assert.Equal(DrivenTransformProperties.Anchors, b.DrivenProperties);
        Assert.Same(a, b.DrivenByObject);
    }
}
