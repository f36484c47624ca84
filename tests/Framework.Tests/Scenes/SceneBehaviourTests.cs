/*
 * Follows a scene component through its life: waking, warming up, becoming ready, starting and
 * being destroyed by the next experience switch. The tests replace the "Boot" experience with a
 * scene "S" that has canvases, let the screens module load it, and then read the frame trace or
 * the domains reached through the hub. Timing comes from the module's switch, so the expected
 * frame numbers depend on both the scene's own waits and the switch's phases.
 */
using Engine;
using Framework.Tests.Kernel;
using Varnholt.Core;
using static Framework.Tests.Screens.ScreensScene;

namespace Framework.Tests.Scenes;

public class SceneBehaviourTests
{
    /// <summary>
    /// Name, interior and exterior layout, in the order RegisterCanvasScene takes them.
    /// </summary>
    static readonly (string, ScreenInteriorLayout, ScreenExteriorLayout) C0 = ("C0", ScreenInteriorLayout.Center, ScreenExteriorLayout.Center);
    static readonly (string, ScreenInteriorLayout, ScreenExteriorLayout) C1 = ("C1", ScreenInteriorLayout.Header, ScreenExteriorLayout.Left);

    [Fact]
    public void WarmUpWaitsForTheLoadedScenesAndTheCanvasesAndStartWaitsForLoaded()
    {
        using var host = Host(() =>
        {
            // Registered after the default assets, so "Boot" now leads to "S" instead of "A".
            RegisterExperience("Boot", "S");
            RegisterCanvasScene("S", C0);
        });
        // Frames 0 to 14, which leaves two quiet frames after the last expected step in frame 12.
        host.Step(15);

        Assert.Equal(
        [
            // The switch loads "S" in frame 5; the canvas comes first in creation, the scene root goes first in trace.
            "5 Begin S Awake", "5 Begin S AwakeScene", "5 Begin S enter SceneFixtureStateAwake",
            "5 FirstFrame S Start",
            // The canvas starts in frame 8; the scene's wait runs on the boot object, whose routines go first, so it sees that in 9.
            "9 Routines S WarmUpScene",
            "10 Routines S ReadyScene", "10 AfterFrame S enter SceneFixtureStateReady",
            // Ready since frame 10, yet no start until the switch reaches Loaded and ends in frame 11.
            "12 Routines S StartScene", "12 AfterFrame S enter SceneFixtureStatePlay",
        ], KernelScene.Steps("S"));
        Assert.True(V.HasDomain<SceneFixture>());
        Assert.Same(Module.CameraScreen, V.Domain<SceneFixture>()!.VCanvasArr[0]!.CanvasSelf.WorldCamera);
        host.AssertNoErrors();
    }

    [Fact]
    public void SetActiveAllSwitchesEachCanvasAndItsObjectAndSkipsGaps()
    {
        using var host = Booted(() =>
        {
            RegisterExperience("Boot", "S");
            SceneManager.Register("S", _ =>
            {
                var root = new GameObject("S");
                // The null in the middle is the gap under test; it stays in the domain's array as
                // an empty slot.
                root.AddComponent<SceneFixtureBehaviour>().Domain.VCanvasBehaviourArr =
                    [Canvas(root, "C0"), null, Canvas(root, "C1")];
            });
        });
        var scene = V.Domain<SceneFixture>()!;
        var gear = scene.Gear<GSetActiveCanvas>()!;

        gear.SetActiveAll(false);
        // Two canvases with two flags apiece give four values; the gap adds none.
        Assert.Equal([false, false, false, false], States(scene));
        gear.SetActiveAll(true);
        Assert.Equal([true, true, true, true], States(scene));
        Assert.Equal([true, false, true], scene.VCanvasArr.Select(c => c is not null));
        host.AssertNoErrors();
    }

    [Fact]
    public void TheNextSwitchDestroysTheSceneItsGearAndItsHubRegistration()
    {
        using var host = Booted(() =>
        {
            RegisterExperience("Boot", "S");
            RegisterCanvasScene("S", C0, C1);
        });
        var scene = V.Domain<SceneFixture>()!;
        var canvas = scene.VCanvasArr[1]!;
        // Shows that the gear was there beforehand, so its absence after the switch means it was
        // removed.
        Assert.True(canvas.HasGear<GAdjustViewArea>());

        // "Empty" loads no scene, so afterwards no other SceneFixture can answer for the hub.
        Gear<GRequestExperience>().Request("Empty", Instant, false);
        host.StepUntil(() => Module.ExperienceState == ExperienceState.Ready, 20);

        // The references taken before the switch are still held, so the destroyed domains
        // themselves can be asked about their gear.
        Assert.False(scene.HasGear<GSetActiveCanvas>());
        Assert.False(canvas.HasGear<GAdjustViewArea>());
        Assert.False(V.HasDomain<SceneFixture>());
        host.AssertNoErrors();
    }

    /// <summary>
    /// OfType drops the empty slots; the remaining canvases give their canvas flag first and then
    /// their object's flag.
    /// </summary>
    static bool[] States(SceneFixture scene) =>
        [.. scene.VCanvasArr.OfType<VCanvas>().SelectMany(c => new[] { c.CanvasSelf.Enabled, c.GoSelf.ActiveSelf })];
}
