/*
 * Checks timers that count whole seconds and pause while the module holds a stop flag they were
 * made with. Started waits until the module's work state has added its gears; timers then come
 * from the generating gear, and flags change through the setter gear or through focus events. Most
 * tests put a manual clock on the module so that time moves only by Advance, while one follows the
 * host's frames. Destroying the module takes it off the hub, but its timers can still be used.
 */
using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Varnholt.Core;
using Varnholt.Core.Timers;
using Timer = Varnholt.Core.Timers.Timer;

namespace Framework.Tests.Timers;

public class TempraTests
{
    /// <summary>The timer module alone, stepped until its Work state has added the gears.</summary>
    static TestHost Started()
    {
        var host = new TestHost(KernelScene.With(() => KernelScene.Module<TempraBehaviour>("Tempra")));
        // The timer gear appears only once the work state has been applied, so the tests must not
        // ask for it sooner.
        host.StepUntil(() => V.Domain<Tempra>()?.HasGear<GGenerateTimer>() == true, 10);
        return host;
    }

    static Tempra Module => V.Domain<Tempra>()!;

    static Timer Generate(StopFlags flags) => Module.Gear<GGenerateTimer>()!.Generate(flags);

    [Fact]
    public void TheWorkStateAddsItsGearsAndThenSetsNotPlayingGameTheDestroyStateUndoesIt()
    {
        using var host = Started();
        // The reference is kept because the hub no longer finds the domain after the destruction
        // below.
        var module = Module;

        Assert.IsType<TempraStateWork>(module.CurrentState);
        // The module starts out flagged as not playing, so a timer made with that flag stays
        // paused until it is cleared.
        Assert.Equal(StopFlags.NotPlayingGame, module.StopFlagsCurrent);
        Assert.IsType<GApplicationFocusInWork>(module.Gear<IGApplicationFocus>());
        Assert.IsType<Varnholt.Core.Timers.GUpdateInWork>(module.Gear<IGUpdate>());
        Assert.True(module.HasGear<GSetStopFlags>());
        Assert.Empty(module.TimerList);

        Engine.Object.Destroy(module.GoSelf);
        // The destroy state is checked only after a frame has passed.
        host.Step();

        Assert.IsType<TempraStateDestroy>(module.CurrentState);
        Assert.False(V.HasDomain<Tempra>());
        Assert.False(module.HasGear<IGApplicationFocus>() || module.HasGear<IGUpdate>() || module.HasGear<GSetStopFlags>() || module.HasGear<GGenerateTimer>());
        host.AssertNoErrors();
    }

    /// <summary>
    /// One timer made with <c>flags</c> and driven by a script on a manual clock: <c>+s</c> advances the clock s seconds,
    /// <c>=n</c> expects n whole seconds, <c>set:F</c> and <c>clear:F</c> change the module's flags, <c>blur</c> and
    /// <c>focus</c> post a focus change and step a frame; the rest call the timer. NotPlayingGame is cleared first,
    /// as when a game starts, unless the flags hold it.
    /// </summary>
    [Theory]
    [InlineData(StopFlags.None, "=0 +5 =0 start +2.9 =2 +0.1 =3")]
    [InlineData(StopFlags.WatchingAds, "set:WatchingAds start +2 =0 clear:WatchingAds +1.5 =1 set:WatchingAds +9 =1")]
    [InlineData(StopFlags.NoFocus | StopFlags.WatchingAds, "start set:NoFocus set:WatchingAds clear:NoFocus +4 =0 clear:WatchingAds +1 =1")]
    [InlineData(StopFlags.NoFocus, "start +1 stop set:NoFocus clear:NoFocus +3 =1 start +1 =2")]
    [InlineData(StopFlags.None, "start +2 reset =0 +5 =0 start +1 =1")]
    [InlineData(StopFlags.NoFocus, "start +1 set:NoFocus reset clear:NoFocus +2 =0")]
    [InlineData(StopFlags.NoFocus, "start set:NoFocus terminate clear:NoFocus +2 =0")]
    [InlineData(StopFlags.NoFocus, "start terminate set:NoFocus +2 =2")]
    [InlineData(StopFlags.PlayingGame, "start +1 clear:PlayingGame clear:NoFocus +1 =2")]
    [InlineData(StopFlags.NotPlayingGame, "start +5 =0 clear:NotPlayingGame +2 =2 set:NotPlayingGame +3 =2")]
    [InlineData(StopFlags.NoFocus, "start +1 blur +3 =1 focus +1 =2")]
    [InlineData(StopFlags.WatchingAds, "start +1 blur +3 =4 focus +1 =5")]
    public void ATimerFollowsItsFlags(StopFlags flags, string script)
    {
        using var host = Started();
        var clock = new ManualClock();
        Module.Clock = clock;
        // The module holds this flag from the start; a timer made with it is left paused so that
        // its script can clear the flag itself.
        if (!flags.HasFlag(StopFlags.NotPlayingGame))
            Module.Gear<GSetStopFlags>()!.Clear(StopFlags.NotPlayingGame);
        var timer = Generate(flags);
        var setter = Module.Gear<GSetStopFlags>()!;

        foreach (var step in script.Split(' '))
        {
            // List patterns match the string character by character, and the slice hands over the
            // rest of the step: "+2.9" advances by 2.9 and "set:NoFocus" yields "NoFocus".
            switch (step)
            {
                case ['+', .. var seconds]:
                    clock.Advance(double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case ['=', .. var whole]:
                    // Elapsed time is cut to whole seconds, not rounded: 2.9 s reads as 2, and
                    // another 0.1 s makes it 3.
                    Assert.True(int.Parse(whole) == timer.TimeElapsed(), $"after \"{step}\" in \"{script}\": {timer.TimeElapsed()}");
                    break;
                case ['s', 'e', 't', ':', .. var name]:
                    setter.Set(Enum.Parse<StopFlags>(name));
                    break;
                case ['c', 'l', 'e', 'a', 'r', ':', .. var name]:
                    // Clearing one flag resumes a timer only when no other flag of its own is
                    // still set. With NoFocus and WatchingAds both set, clearing NoFocus leaves it
                    // paused, so +4 still reads 0.
                    setter.Clear(Enum.Parse<StopFlags>(name));
                    break;
                case "blur" or "focus":
                    Application.PostFocus(step == "focus");
                    // A posted focus change takes effect in the next frame, whereas the setter
                    // acts at once.
                    host.Step();
                    break;
                case "start": timer.Start(); break;
                case "stop": timer.Stop(); break;
                case "reset": timer.Reset(); break;
                case "terminate": timer.Terminate(); break;
                // A misspelt step fails the test instead of being skipped.
                default: throw new ArgumentException(step);
            }
        }
        host.AssertNoErrors();
    }

    [Fact]
    public void FocusLossPausesOnlyTheTimersMadeWithNoFocusAndTerminatedOnesAreNoLongerReached()
    {
        using var host = Started();
        var clock = new ManualClock();
        Module.Clock = clock;
        var paused = Generate(StopFlags.NoFocus);
        var running = Generate(StopFlags.WatchingAds);
        var terminated = Generate(StopFlags.NoFocus);
        foreach (var timer in new[] { paused, running, terminated })
            timer.Start();
        // Terminating takes the timer off the module's list without stopping it, so it goes on
        // counting through the focus loss.
        terminated.Terminate();

        Application.PostFocus(false);
        host.Step();
        clock.Advance(3);

        // NotPlayingGame is still set because this test never clears it; none of the three timers
        // was made with it, so it pauses none of them.
        Assert.Equal(StopFlags.NoFocus | StopFlags.NotPlayingGame, Module.StopFlagsCurrent);
        Assert.Equal([paused, running], Module.TimerList);
        Assert.Equal((0, 3, 3), (paused.TimeElapsed(), running.TimeElapsed(), terminated.TimeElapsed()));
        Application.PostFocus(true);
        host.Step();
        clock.Advance(1);
        // The paused timer gains only the last second, 0 + 1, while the other has counted
        // throughout, 3 + 1.
        Assert.Equal((1, 4), (paused.TimeElapsed(), running.TimeElapsed()));
        host.AssertNoErrors();
    }

    [Fact]
    public void WithoutAClockOfItsOwnATimerFollowsTheHostClockFrameByFrame()
    {
        using var host = Started();
        var timer = Generate(StopFlags.WatchingAds);
        timer.Start();

        // At 60 frames a second, 174 frames are 2.9 s and read as 2; six more make 180 frames,
        // exactly 3 s.
        host.Step(174);
        Assert.Equal(2, timer.TimeElapsed());
        host.Step(6);
        Assert.Equal(3, timer.TimeElapsed());
        host.AssertNoErrors();
    }

    [Fact]
    public void ATimerOutlivesItsModule()
    {
        using var host = Started();
        var clock = new ManualClock();
        Module.Clock = clock;
        var timer = Generate(StopFlags.NoFocus);
        timer.Start();

        Engine.Object.Destroy(Module.GoSelf);
        host.Step();
        // The time passes after the module is gone, so the 2 s expected below show that the timer
        // still reads its clock without it.
        clock.Advance(2);
        // Both calls have to work without a module on the hub and leave the counted time as it is.
        timer.Stop();
        timer.Terminate();

        Assert.Equal(2, timer.TimeElapsed());
        host.AssertNoErrors();
    }
}
