using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Varnholt.Core;

namespace Framework.Tests.Scenes;

public class SceneBehaviourTests
{
    /// <summary>
    /// Boot with the fixture screens module, then the scene object "Scene" with canvases "C0".. taking
    /// the given warm-up frames; with strangers, the scene data also lists a module holding no canvas domain, and a gap.
    /// </summary>
    static TestHost Host(int[] canvasWarmUps, bool strangers = false) => new(scene =>
    {
        KernelScene.With(() => KernelScene.Module<FixtureScreens>("Screens"))(scene);
        var root = new GameObject("Scene");
        var canvases = canvasWarmUps.Select((frames, i) =>
        {
            var go = new GameObject($"C{i}");
            go.Transform.SetParent(root.Transform);
            go.AddComponent<FixtureCanvasComponent>();
            var canvas = go.AddComponent<FixtureCanvas>();
            canvas.WarmUpFrames = frames;
            return (IDomainBehaviour?)canvas;
        }).ToList();
        if (strangers)
            canvases.InsertRange(1, [new GameObject("Other").AddComponent<ModuleC>(), null]);
        root.AddComponent<SceneFixtureBehaviour>().Domain.VCanvasBehaviourArr = [.. canvases];
    });

    static Vistra Screens => V.Domain<Vistra>()!;

    [Fact]
    public void WarmUpWaitsForTheLoadedScenesAndTheCanvasesAndStartWaitsForLoaded()
    {
        using var host = Host([6]);
        Screens.ExperienceState = ExperienceState.Loading_Phase_Start;
        host.Step(3);
        Screens.ExperienceState = ExperienceState.Loading_Phase_Completed_Async;
        host.Step(12);
        Screens.ExperienceState = ExperienceState.Loaded;
        host.Step(3);

        Assert.Equal(
        [
            // C0 holds the canvas component and the canvas module.
            "0 Outside C0 Awake", "0 Outside C0 Awake",
            "0 Outside Scene Awake", "0 Outside Scene AwakeScene", "0 Outside Scene enter SceneFixtureStateAwake",
            "0 FirstFrame C0 Start", "0 FirstFrame C0 Start", "0 FirstFrame Scene Start",
            // The scenes are loaded from frame 3, but the canvas starts only in frame 9; the scene's wait
            // runs on the boot object, whose routines go first, and sees it in the next pass.
            "9 Routines C0 StartDomain",
            "10 Routines Scene WarmUpScene",
            "11 Routines Scene ReadyScene", "11 AfterFrame Scene enter SceneFixtureStateReady",
            // Ready since frame 11, yet no start until the switch reaches Loaded after frame 14.
            "16 Routines Scene StartScene", "16 AfterFrame Scene enter SceneFixtureStatePlay",
        ], KernelScene.Steps("Scene", "C0"));
        Assert.Same(Screens, V.Domain<Vistra>());
        Assert.True(V.HasDomain<SceneFixture>());
        host.AssertNoErrors();
    }

    [Fact]
    public void ASceneWithoutCanvasesWarmsUpOnceTheScenesAreLoadedAndSwitchesNothing()
    {
        using var host = Host([]);
        Screens.ExperienceState = ExperienceState.Loading_Phase_Start;
        host.Step(3);
        Screens.ExperienceState = ExperienceState.Loading_Phase_Completed_Async;
        host.Step(2);

        Assert.Contains("3 Routines Scene WarmUpScene", KernelScene.Steps("Scene"));
        var scene = V.Domain<SceneFixture>()!;
        Assert.Empty(scene.VCanvasArr);
        scene.Gear<GSetActiveCanvas>()!.SetActiveAll(false);
        host.AssertNoErrors();
    }

    [Fact]
    public void SetActiveAllSwitchesEachCanvasAndItsObjectAndSkipsComponentsWithoutACanvasDomain()
    {
        using var host = Host([0, 0], strangers: true);
        host.Step(8);
        var scene = V.Domain<SceneFixture>()!;
        var gear = scene.Gear<GSetActiveCanvas>()!;

        gear.SetActiveAll(false);
        Assert.Equal([false, false, false, false], States(scene));
        Assert.True(V.Domain<CDomain>()!.GoSelf.ActiveSelf);
        gear.SetActiveAll(true);
        Assert.Equal([true, true, true, true], States(scene));
        Assert.Equal([true, false, false, true], scene.VCanvasArr.Select(c => c is not null));
        host.AssertNoErrors();
    }

    [Fact]
    public void TheDestroyStateRemovesTheGearAndTheHubRegistration()
    {
        using var host = Host([0]);
        host.Step(2);
        var scene = V.Domain<SceneFixture>()!;

        Engine.Object.DestroyImmediate(scene.GoSelf);

        Assert.False(scene.HasGear<GSetActiveCanvas>());
        Assert.False(V.HasDomain<SceneFixture>());
        Assert.Contains("1 Outside Scene enter SceneFixtureStateDestroy", KernelScene.Steps("Scene"));
        host.AssertNoErrors();
    }

    static bool[] States(SceneFixture scene) =>
        [.. scene.VCanvasArr.OfType<VCanvas>().SelectMany(c => new[] { c.CanvasSelf.Enabled, c.GoSelf.ActiveSelf })];
}
