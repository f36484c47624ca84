/*
 * Checks the three debug lines that Deb.DrawArrow produces: the shaft, then two head strokes
 * starting at the arrow's end. DEBUG is defined for this file so that the call is compiled in, and
 * the directive must stay ahead of all other code.
 */
#define DEBUG
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Logging;

public class DrawArrowTests
{
    /// <summary>
    /// Sine and cosine of 45 degrees. A one-unit stroke back from (0, 0, 2) therefore ends at z = 2
    /// − 0.7071 = 1.2929 and y = ±0.7071.
    /// </summary>
    const float H = 0.70710677f;

    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Arrows => new()
    {
        { Vector3.Zero, new(0f, 0f, 2f), new(0f, H, 2f - H), new(0f, -H, 2f - H) },
        // The head turns about the x axis, so an arrow along x folds both strokes onto itself.
        { Vector3.Zero, new(3f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 0f) },
        { Vector3.One, Vector3.One, Vector3.One, Vector3.One },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void DrawsTheShaftThenTwoOneUnitStrokesBackFromTheEnd(Vector3 start, Vector3 end, Vector3 headA, Vector3 headB)
    {
        using var host = new TestHost(_ => { });

        Deb.DrawArrow(start, end, Color.Red);

        var lines = Engine.Debug.Lines;
        // An exact count, so the line list has to be empty once the host is built.
        Assert.Equal(3, lines.Count);
        Assert.All(lines, line => Assert.Equal(Color.Red, line.Color));
        Assert.Equal((start, end), (lines[0].Start, lines[0].End));
        Assert.All(lines.Skip(1), line => Assert.Equal(end, line.Start));
        var heads = lines.Skip(1).Select(line => line.End).OrderBy(v => v.Y).ToArray();
        // The heads are sorted by y and the expected pair by component, so the order in which the
        // strokes are drawn does not matter. The comparison allows for rounding.
        Assert.True(heads[0].Approximately(Vector3.Min(headA, headB)) && heads[1].Approximately(Vector3.Max(headA, headB)), string.Join(" ", heads));
    }
}
