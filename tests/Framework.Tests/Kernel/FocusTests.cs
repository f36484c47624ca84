/*
 * Checks that posted focus changes are delivered to the hub at the start of a later frame, one per
 * frame and in order. The callbacks write to the frame trace under the name hub, which
 * KernelScene.Steps then reads.
 */
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Kernel;

public class FocusTests
{
    [Fact]
    public void FocusChangesReachTheHubInTheBeginPhaseOfTheNextFrameOnePerFrame()
    {
        using var host = new TestHost(KernelScene.With());
        V.RegisterApplicationFocusIn(() => FrameTrace.Record("hub", "focus in"));
        V.RegisterApplicationFocusOut(() => FrameTrace.Record("hub", "focus out"));

        host.Step();
        Application.PostFocus(false);
        host.Step();
        // Repeats the state already reported, so frame 2 leaves no entry.
        Application.PostFocus(false);
        host.Step();
        // Two changes posted together are spread over frames 3 and 4.
        Application.PostFocus(true);
        Application.PostFocus(false);
        host.Step(3);

        Assert.Equal(["1 Begin hub focus out", "3 Begin hub focus in", "4 Begin hub focus out"], KernelScene.Steps("hub"));
        host.AssertNoErrors();
    }
}
