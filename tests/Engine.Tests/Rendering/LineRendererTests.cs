/*
 * Checks a line's points, its interpolated width and colour, and the difference between stored and
 * world positions.
 */
using Engine.Hosting;

namespace Engine.Tests.Rendering;

public sealed class LineRendererTests
{
    [Fact]
    public void Points_widths_and_colours_run_along_the_line()
    {
        using var host = new TestHost(_ => { });
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.UnitX]);
        // Growing the count keeps the two points already set and opens index 2 for the next call.
        line.PositionCount = 3;
        line.SetPosition(2, new Vector3(1f, 1f, 0f));
        line.StartWidth = 0.2f;
        line.EndWidth = 0.6f;
        line.StartColor = Color.Black;
        line.EndColor = Color.White;

        Assert.Equal(0.4f, line.WidthAt(0.5f), 1e-5f);
        Assert.Equal(0.2f, line.StartWidth, 1e-5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), line.ColorAt(0.5f));
        Assert.Equal(new Vector3(1f, 1f, 0f), line.Bounds.Size);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(3));

        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(5f, 0f, 0f);
        // With world space off, the object's position is added to the stored point, (1, 1, 0) +
        // (5, 0, 0), while GetPosition still returns the stored value.
        Assert.Equal(new Vector3(6f, 1f, 0f), line.WorldPoint(2));
        Assert.Equal(new Vector3(1f, 1f, 0f), line.GetPosition(2));
    }
}
