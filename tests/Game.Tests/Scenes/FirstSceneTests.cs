using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Online;
using Game.Scenes;
using TestSupport;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Tests.Scenes;

public class FirstSceneTests
{
    static TestHost Started()
    {
        var host = new TestHost(FirstScene.NAME, FirstScene.Register);
        VriskDef.URL = LoopbackHttpServer.RefusedUrl("");
        return host;
    }

    static void StepToBoot(TestHost host) =>
        host.StepUntil(() => SceneManager.GetSceneByName("Boot") is not null, 60);

    [Fact]
    public void TheBootComponentBringsEveryModuleUpFromTheStartUpTemplatesAndSwitchesToBoot()
    {
        using var host = Started();
        Assert.Null(V.Domain<Vistra>());
        host.Step();

        var boot = VBehaviour.I!;
        Assert.Empty(boot.GoArrEssential);
        Assert.Equal(
            ["StashelBehaviour", "SonellBehaviour", "SenraBehaviour", "TempraBehaviour", "AnalyticsBehaviour", "AdsBehaviour", "VistraBehaviour"],
            boot.ObjectBehaviourArrRequired.Select(m => m!.GetType().Name));
        Assert.All(boot.ObjectBehaviourArrRequired, m => Assert.Same(boot.Transform, ((Component)m!).Transform.Parent));
        var screens = V.Domain<Vistra>()!;
        Assert.Equal(1080f, screens.ImageSplash.RectTransform.SizeDelta.X);

        StepToBoot(host);
        Assert.Subset(screens.ExperienceDict.Keys.ToHashSet(),
            new HashSet<string> { "Boot", "Select", "GameArrows", "GameNumbers", "GameFlash", "GameBeat", "GameTile" });
        Assert.Equal(new Vector2(1080, 1920), screens.ReferenceResolutionCurrent);
        Assert.Equal(2, screens.TransitionArr.Length);
        Assert.False(screens.WaitingFor.Canvas.Enabled);
        Assert.NotNull(SceneManager.GetSceneByName("Boot"));
        Assert.Equal(new ViewAreaOffset(80, 40, 0, 0), screens.VistraSettings!.ScreenTypeOffsetsDefault.AndroidAllScreenDisplayPortrait);
        host.StepUntil(GameHost<Game.Boot.SceneBoot>.SelectIsUp, GameHost<Game.Boot.SceneBoot>.NetworkFrames);
        Assert.True(V.Domain<Sonell>()!.HasGear<GPlaySound>());
        host.AssertNoErrors();
    }

    [Fact]
    public void TouchesPassTheSystemCanvasUntilABlockerIsOn()
    {
        using var host = Started();
        host.StepUntil(GameHost<Game.Boot.SceneBoot>.SelectIsUp, GameHost<Game.Boot.SceneBoot>.NetworkFrames);
        var screens = V.Domain<Vistra>()!;
        // Nothing of the select screen takes touches there.
        var corner = new Vector2(10f, Screen.Height - 10f);

        Assert.Empty(Hits(corner));
        screens.Gear<GTouchBlocker>()!.Enable();
        Assert.Equal(["SystemTouchBlocker"], Hits(corner));
        screens.Gear<GTouchBlocker>()!.Disable();
        screens.Gear<GWaitingFor>()!.Enable("つうしんちゅう");
        Assert.Equal(["Shade"], Hits(corner));
        host.AssertNoErrors();
    }

    [Fact]
    public void TheSplashStaysThroughBootAndGoesWhenBootIsUnloaded()
    {
        using var host = Started();
        StepToBoot(host);
        var splash = V.Domain<Vistra>()!.ImageSplash;
        Assert.False(splash.IsDestroyed);

        host.StepUntil(() => V.Domain<Vistra>()!.CurrentExperience?.Name == "Select", GameHost<Game.Boot.SceneBoot>.NetworkFrames);
        host.Step();

        Assert.True(splash.GameObject.IsDestroyed);
        host.AssertNoErrors();
    }

    [Theory]
    [InlineData(GameType.Arrows)]
    [InlineData(GameType.Numbers)]
    [InlineData(GameType.Flash)]
    [InlineData(GameType.Beat)]
    [InlineData(GameType.Tile)]
    public void EachCardOfSelectStartsItsGame(GameType game)
    {
        using var host = Started();
        host.StepUntil(GameHost<Game.Boot.SceneBoot>.SelectIsUp, GameHost<Game.Boot.SceneBoot>.NetworkFrames);
        var select = V.Domain<Game.Select.SceneSelect>()!;
        host.StepUntil(() => select.HasGear<Game.Select.ConstructCarouselSelect>(), 60);
        var card = select.Gear<Game.Select.ConstructCarouselSelect>()!.SelectItemList[(int)game];
        host.StepUntil(() => card.CurrentBehaviourState == BehaviourState.Start, 30);
        select.CarouselSelect.SetIndex((int)game);
        var corners = new Vector3[4];
        card.ButtonDecideGame.RectTransformButton.GetWorldCorners(corners);
        var screen = Engine.UI.RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2f);

        host.MouseDown(screen);
        host.Step();
        host.MouseUp(screen);
        host.Step();
        host.StepUntil(() => V.Domain<Vistra>()!.ExperienceState == ExperienceState.Ready, 120);

        Assert.Equal(VriskDef.COMPOSITION_GAMES[(int)game], V.Domain<Vistra>()!.CurrentExperience!.Name);
        host.AssertNoErrors();
    }

    static string[] Hits(Vector2 point)
    {
        var results = new List<Engine.UI.RaycastResult>();
        Engine.UI.EventSystem.Current!.RaycastAll(point, results);
        return [.. results.Select(r => r.GameObject.Name)];
    }
}
