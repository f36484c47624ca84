/*
 * Checks that delayed main-thread work runs in the Begin phase of its due frame, counted from the
 * frame in which it was posted, and that a delay of zero frames is refused.
 */
using Engine.Hosting;

namespace Engine.Tests.Frame;

public class MainThreadTests
{
    [Fact]
    public void Work_posted_some_frames_on_runs_at_the_start_of_that_frame_in_posting_order()
    {
        var ran = new List<string>();
        using var host = new TestHost(_ => { });
        host.Step();
        MainThread.PostLater(3, () => ran.Add($"{Time.FrameCount} {World.Phase} three"));
        MainThread.PostLater(1, () => ran.Add($"{Time.FrameCount} {World.Phase} one"));
        // Work posted from within posted work counts from the frame it runs in, so 1 + 1 makes it
        // due in frame 2.
        MainThread.PostLater(1, () => MainThread.PostLater(1, () => ran.Add($"{Time.FrameCount} two, posted at the start of 1")));

        host.Step(4);

        Assert.Equal(["1 Begin one", "2 two, posted at the start of 1", "3 Begin three"], ran);
        Assert.Throws<ArgumentOutOfRangeException>(() => MainThread.PostLater(0, () => { }));
    }
}
