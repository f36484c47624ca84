/*
 * Pins down how the screens module switches from one experience to another: accepting the request,
 * closing the curtain, unloading, loading, opening again and returning to Ready. Most tests boot
 * the shared scene, make a request through the request gear, and compare one text line per frame
 * with a table. The remaining ones check that refused requests leave the module's state alone, so
 * that a running switch finishes or a later request works. The tables rest on the short curtain
 * durations set in the shared scene, so changing those changes the expected rows.
 */
using Engine;
using Engine.Hosting;
using Framework.Tests.Scenes;
using Varnholt.Core;
using static Framework.Tests.Screens.ScreensScene;

namespace Framework.Tests.Screens;

public class ExperienceSwitchTests
{
    /// <summary>One line per frame, after it ran: frame, switch state, blocker, loaded experience scenes and <paramref name="extra"/>.</summary>
    static string[] Run(TestHost host, int frames, Func<string>? extra = null) =>
        [.. Enumerable.Range(0, frames).Select(_ =>
        {
            // Read before the step, so the label is the number of the frame about to run, starting
            // at 0 on a new host.
            var frame = host.FramesRun;
            host.Step();
            // Experience scenes have one-letter names, so the length test keeps "First" out of the
            // list.
            var scenes = string.Concat(Enumerable.Range(0, SceneManager.SceneCount)
                .Select(i => SceneManager.GetSceneAt(i).Name).Where(n => n.Length == 1));
            var blocker = Module.ImageSystemTouchBlocker.Enabled ? "blocked" : "free";
            return $"{frame} {Module.ExperienceState} {blocker} [{scenes}]{extra?.Invoke()}";
        })];

    /// <summary>
    /// A scene that is not loaded, or has no fixture domain, yields a lone space, because a null in
    /// an interpolated string prints as nothing. That is why the first rows of the boot table end
    /// in a space.
    /// </summary>
    static string SceneState(string name) =>
        $" {SceneManager.GetSceneByName(name)?.GetRootGameObjects()[0].GetDomain<SceneFixture>()?.CurrentState?.GetType().Name}";

    [Fact]
    public void TheBootSwitchHasNothingToUnloadStillWaitsAFrameAndPacesTheSceneComponent()
    {
        // Uses Host and not Booted, because the boot switch itself is what the table records.
        using var host = Host();

        Assert.Equal(
        [
            // The blocker image starts as the scene made it; the Work state's blocker gear switches it off.
            "0 Ready blocked [] ", "1 Ready blocked [] ", "2 Ready blocked [] ",
            // Work in frame 3: "Boot" accepted, the instant curtain in at once, the frame of waiting, the load.
            "3 Loading_Phase_Start blocked [] ", "4 Loading_Phase_Start blocked [] ",
            "5 Loading_Phase_Start blocked [A] SceneFixtureStateAwake", "6 Loading_Phase_Start blocked [A] SceneFixtureStateAwake",
            "7 Loading_Phase_Completed_Async blocked [A] SceneFixtureStateAwake",
            "8 Loading_Phase_Completed_Async blocked [A] SceneFixtureStateReady",
            // Loaded, the curtain out and the blocker off in one step; only then may the scene start.
            "9 Ready free [A] SceneFixtureStateReady", "10 Ready free [A] SceneFixtureStatePlay",
        ], Run(host, 11, () => SceneState("A")));
        Assert.Equal("Boot", Module.CurrentExperience!.Name);
        // Booting is the first switch, so there is no earlier experience to remember.
        Assert.Null(Module.PreviousExperience);
        Assert.Null(Module.NextExperience);
        host.AssertNoErrors();
    }

    [Fact]
    public void AFadeSwitchCoversTheScreenUnloadsEveryOldSceneThenLoadsEveryNewOneAndUncovers()
    {
        using var host = Booted();
        // The cast relies on the curtain order in the settings, where index 1 is the fade.
        var fade = (TransitionFade)Module.TransitionArr[Fade];
        // The rows fit frames of 1/60 s: 0.01667 / 0.045 = 0.37 per frame, so the cutoff goes
        // 0.37, 0.74 and then stops at 1.00 instead of 1.11. Opening runs 0.63, 0.26, 0.00 in the
        // same way.
        Gear<GRequestExperience>().Request("Two", Fade, isFirst: true);

        Assert.Equal(
        [
            // 0.045 s halves: the cutoff follows the linear curve once per frame; the third frame reaches the end.
            "0 Accept blocked [A] on 0.37", "1 Accept blocked [A] on 0.74", "2 Loading_Phase_Start blocked [A] on 1.00",
            "3 Loading_Phase_Start blocked [] on 1.00", "4 Loading_Phase_Start blocked [] on 1.00",
            "5 Loading_Phase_Start blocked [BC] on 1.00", "6 Loading_Phase_Start blocked [BC] on 1.00",
            "7 Loading_Phase_Completed_Async blocked [BC] on 1.00", "8 Loading_Phase_Completed_Async blocked [BC] on 1.00",
            // Out starts from a full cover and opens at the same pace.
            "9 Loaded blocked [BC] on 1.00", "10 Loaded blocked [BC] on 0.63", "11 Loaded blocked [BC] on 0.26",
            "12 Ready free [BC] off 0.00",
        ], Run(host, 13, () => $" {(fade.GoSelf.ActiveSelf ? "on" : "off")} {fade.GetCutoff():0.00}").Select(Renumber).ToArray());
        // The old experience moves to Previous when the new one becomes Current.
        Assert.Equal(("Boot", "Two"), (Module.PreviousExperience!.Name, Module.CurrentExperience!.Name));
        host.AssertNoErrors();
    }

    [Fact]
    public void AProgressBarFillsOverItsFirstDurationAndFinishesAfterTheSwitchIsOver()
    {
        using var host = Booted();
        var bar = (TransitionProgress)Module.TransitionArr[Progress];
        Gear<GRequestExperience>().Request("Empty", Progress, false);

        // The mask is 100 wide when full, so its width reads as a percentage. The first part adds
        // 95 / 6 = 15.8 per frame, giving 16, 32, 48 after rounding; the second covers the last 5
        // in three frames, giving 97, 98, 100.
        var trace = Run(host, 12, () => $" {(bar.GoSelf.ActiveSelf ? "on" : "off")} {bar.RecTrMaskLoading.SizeDelta.X:0}").Select(Renumber).ToArray();

        Assert.Equal(
        [
            // The empty experience is over after its one frame of waiting, while the bar takes its 0.1 s to 95.
            "0 Loading_Phase_Start blocked [] on 16", "1 Ready free [] on 32", "2 Ready free [] on 48", "3 Ready free [] on 63",
            "4 Ready free [] on 79", "5 Ready free [] on 95", "6 Ready free [] on 95",
            "7 Ready free [] on 97", "8 Ready free [] on 98", "9 Ready free [] off 100", "10 Ready free [] off 100", "11 Ready free [] off 100",
        ], trace);
        host.AssertNoErrors();
    }

    [Fact]
    public void ANewProgressSwitchStopsThePreviousBarRoutine()
    {
        using var host = Booted();
        var bar = (TransitionProgress)Module.TransitionArr[Progress];
        var request = Gear<GRequestExperience>();
        request.Request("Empty", Progress, false);
        // The empty experience is Ready again while its bar is still filling, so the next request
        // meets a routine that has not ended.
        host.StepUntil(() => Module.ExperienceState == ExperienceState.Ready, 10);
        request.Request("Boot", Progress, false);

        // The width is the last word of the line, so the split keeps just that.
        var widths = Run(host, 3, () => $" {bar.RecTrMaskLoading.SizeDelta.X:0}").Select(line => line.Split(' ')[^1]).ToArray();

        // One routine writing: the bar restarts from 0 at one step per frame, not two routines racing.
        Assert.Equal(["16", "32", "48"], widths);
        host.AssertNoErrors();
    }

    /// <summary>
    /// The key is the text the error message shows for the request: an experience's name, or scene
    /// paths joined by a comma. "X" and "Y" are not registered here, which does not matter as the
    /// refusal comes first.
    /// </summary>
    public static TheoryData<string, Action<GRequestExperience>> LateRequests => new()
    {
        { "Boot", r => r.Request("Boot", Instant, false) },
        { "X, Y", r => r.RequestChangeExperience(["X", "Y"], Instant) },
    };

    [Theory]
    [MemberData(nameof(LateRequests))]
    public void ARequestDuringASwitchIsRefusedAndTheRunningSwitchGoesOnToItsEnd(string requested, Action<GRequestExperience> request)
    {
        using var host = Booted();
        var gear = Gear<GRequestExperience>();
        // The fade takes several frames to close, so after one step the switch is still in
        // progress.
        gear.Request("Two", Fade, false);
        host.Step();

        var error = Assert.Throws<InvalidOperationException>(() => request(gear));

        // The message names the running experience first and the refused request second, and says
        // that the latter was asked for while the former is loading.
        Assert.Equal($"[Two (Experience)] をロード中に [{requested}] のロードをリクエストしています.", error.Message);
        // The refused request must not overwrite the target of the running switch.
        Assert.Equal("Two", Module.NextExperience!.Name);
        host.StepUntil(() => Module.ExperienceState == ExperienceState.Ready, 30);
        Assert.Equal("Two", Module.CurrentExperience!.Name);
        host.AssertNoErrors();
    }

    [Fact]
    public void AnUnknownNameFailsWithTheModuleStillReadyForTheNextRequest()
    {
        using var host = Booted();
        var gear = Gear<GRequestExperience>();

        // Thrown straight from the call, before a next experience is recorded or the state leaves
        // Ready.
        Assert.Throws<KeyNotFoundException>(() => gear.Request("Nowhere", Instant, false));

        Assert.Equal(ExperienceState.Ready, Module.ExperienceState);
        Assert.Null(Module.NextExperience);
        gear.Request("Two", Instant, false);
        host.StepUntil(() => Module.ExperienceState == ExperienceState.Ready, 30);
        Assert.Equal("Two", Module.CurrentExperience!.Name);
        host.AssertNoErrors();
    }

    /// <summary>
    /// The curtains have indexes 0 to 2, so -1 and 3 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ATransitionIndexOutsideTheCurtainsIsRefusedBeforeTheSwitchStarts(int index)
    {
        using var host = Booted();
        var gear = Gear<GRequestExperience>();

        Assert.Throws<ArgumentOutOfRangeException>(() => gear.Request("Two", index, false));

        Assert.Equal(ExperienceState.Ready, Module.ExperienceState);
        // Booting left the blocker off; finding it on here would mean the refused request had
        // already begun to block touches.
        Assert.False(Module.ImageSystemTouchBlocker.Enabled);
        // A valid request right afterwards shows that the refusal left nothing half done.
        gear.Request("Two", Instant, false);
        host.StepUntil(() => Module.ExperienceState == ExperienceState.Ready, 30);
        Assert.Equal("Two", Module.CurrentExperience!.Name);
        host.AssertNoErrors();
    }

    [Fact]
    public void ASceneWithoutASceneComponentCostsOneFrameForEachWaitAndScenePathsMakeAnUnnamedExperience()
    {
        // The object "P" has no scene behaviour, so nothing can report warm-up or start back to
        // the switch.
        using var host = Booted(() => RegisterScene("P", sceneComponent: false));
        // Scene paths are given directly instead of an experience name, so the resulting
        // experience has an empty name.
        Gear<GRequestExperience>().RequestChangeExperience(["P"], Instant);

        Assert.Equal(
        [
            "0 Loading_Phase_Start blocked []", "1 Loading_Phase_Start blocked []", "2 Loading_Phase_Start blocked [P]",
            "3 Loading_Phase_Completed_Async blocked [P]", "4 Ready free [P]",
        ], Run(host, 5).Select(Renumber).ToArray());
        Assert.Equal("", Module.CurrentExperience!.Name);
        host.AssertNoErrors();
    }

    [Fact]
    public void TwoExperienceAssetsOfOneNameFailAtTheReadyState()
    {
        // The path differs from that of the normal "Boot" asset, so both are loaded and clash by
        // their Name, not by their path.
        using var host = Host(() => Engine.Resources.Register("Kernel/Experiences/Copy", () => new Experience { Name = "Boot" }));
        // Four steps run frames 0 to 3, up to the frame in which a normal boot begins its switch.
        // Booted cannot be used, since that switch never completes here.
        host.Step(4);

        Assert.Contains(host.TakeErrors(), e => e.Contains(nameof(ArgumentException)) || e.Contains("same key"));
        // The failure comes before the curtains are created.
        Assert.Empty(Module.TransitionArr);
    }

    // Frame numbers from the request on, so the tables read the same whatever the boot took.
    static string Renumber(string line, int index) => $"{index}{line[line.IndexOf(' ')..]}";
}
