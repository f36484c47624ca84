/*
 * Checks how many frames a line from Debug.DrawLine stays in Debug.Lines. A probe draws one line
 * in frame 1 and counts the lines in each late update, so the count of a frame includes what its
 * update drew.
 */
using Engine.Hosting;
using Engine.Tests.Frame;

namespace Engine.Tests.Logging;

public class DebugLineTests
{
    [Theory]
    [InlineData(0f, 1f, new[] { 1, 0, 0, 0 })]
    [InlineData(0.04f, 1f, new[] { 1, 1, 1, 0 })]
    // Lines last in unscaled seconds, so a paused game still lets them go.
    [InlineData(0.04f, 0f, new[] { 1, 1, 1, 0 })]
    public void A_line_lasts_through_its_frame_then_for_its_duration(float duration, float timeScale, int[] countByFrame)
    {
        var counts = new List<int>();
        using var host = new TestHost(_ =>
        {
            var probe = Probe.Create("painter");
            probe.OnUpdate = _ =>
            {
                if (Time.FrameCount == 1)
                    Debug.DrawLine(Vector3.Zero, Vector3.One, Color.White, duration);
            };
            probe.OnLateUpdate = _ => counts.Add(Debug.Lines.Count);
        });
        Time.TimeScale = timeScale;

        host.Step(5);

        // The leading 0 is frame 0, before the line exists. With a duration of 0 the line shows in
        // frame 1 alone; 0.04 keeps it through frame 3.
        Assert.Equal([0, .. countByFrame], counts);
        host.AssertNoErrors();
    }
}
