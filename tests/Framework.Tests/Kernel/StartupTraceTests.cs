/*
 * Pins the exact frame and phase of each startup step for three modules, and shows that the order
 * of the routine pass matters. Both tests run the same scene for six frames; the second reverses
 * the pass and expects B's dependency on A to break.
 */
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Kernel;

public class StartupTraceTests
{
    static TestHost Host() => new(KernelScene.With(
        () => KernelScene.Module<ModuleA>("A"),
        () => KernelScene.Module<ModuleB>("B"),
        () => KernelScene.Module<ModuleC>("C")));

    [Fact]
    public void ModulesStartFrameByFrameAndBUsesAsWorkingGearAfterItsStart()
    {
        using var host = Host();

        // Runs frames 0 to 5. B's ReadyDomain falls in frame 5, so its StartDomain lies beyond the
        // list.
        host.Step(6);

        // In frame 3 B's wait is tested before A's StartDomain runs, so it ends only in frame 4,
        // by which time A's working state and its gear are in place.
        Assert.Equal(
        [
            "0 Outside A Awake", "0 Outside A AwakeDomain", "0 Outside A enter AStateAwake",
            "0 Outside B Awake", "0 Outside B AwakeDomain", "0 Outside B enter BStateAwake",
            "0 Outside C Awake", "0 Outside C AwakeDomain", "0 Outside C enter CStateAwake",
            "0 FirstFrame A Start", "0 FirstFrame B Start", "0 FirstFrame C Start",
            "1 Routines A WarmUpDomain", "1 Routines B WarmUpDomain", "1 Routines C WarmUpDomain",
            "2 Routines A ReadyDomain", "2 Routines C ReadyDomain",
            "2 AfterFrame A enter AStateReady", "2 AfterFrame C enter CStateReady",
            "3 Routines A StartDomain", "3 Routines C StartDomain",
            "3 AfterFrame A enter AStateWork", "3 AfterFrame C enter CStateWork",
            "4 Routines A GAWork used",
            "5 Routines B ReadyDomain",
            "5 AfterFrame B enter BStateReady",
        ], KernelScene.Steps("A", "B", "C"));
        host.AssertNoErrors();
    }

    [Fact]
    public void ReversedRoutinePassBreaksTheModulePattern()
    {
        using var host = Host();
        // Set before the first step, so that every routine pass of the run is reversed.
        World.ReverseRoutinePass = true;

        host.Step(6);

        // A's Start now runs before B's wait is tested in the same pass, so B looks for the gear
        // before the working state has been applied after the frame.
        Assert.DoesNotContain(KernelScene.Steps("A"), step => step.EndsWith("GAWork used"));
        // Taking the errors is part of the test: the missing gear surfaces as a null dereference
        // inside B's warm-up.
        Assert.Contains(host.TakeErrors(), e => e.Contains(nameof(NullReferenceException)));
    }
}
