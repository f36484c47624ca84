/*
 * Checks that changes the host makes between two frames are spread over the following frames as
 * scripts see them, using a probe that notes the mouse edges in each Update.
 */
using Engine.Hosting;
using Engine.Tests.Frame;

namespace Engine.Tests.InputSnapshot;

/// <summary>What the host writes between frames, as scripts see it in the frames that follow.</summary>
public sealed class InputThroughFrameTests
{
    [Fact]
    public void A_click_and_a_focus_flicker_between_frames_reach_scripts_one_frame_each()
    {
        var seen = new List<string>();
        using var host = new TestHost(_ => Probe.Create("reader").OnUpdate = _ =>
            seen.Add($"{Time.FrameCount}:{(Input.GetMouseButtonDown(0) ? "D" : "")}{(Input.GetMouseButtonUp(0) ? "U" : "")}"));
        host.Step();

        Input.Feed.SetMouseButton(0, true);
        Input.Feed.SetMouseButton(0, false);
        Application.PostFocus(false);
        Application.PostFocus(true);
        host.Step(3);

        // The press and the loss of focus arrive in frame 1, the release and the return of focus
        // in frame 2, and frame 3 shows nothing new.
        Assert.Equal(["0:", "1:D", "2:U", "3:"], seen);
        Assert.Equal(["1 Begin reader Focus False", "2 Begin reader Focus True"], Trace.All(e => e.Step.StartsWith("Focus")));
    }
}
