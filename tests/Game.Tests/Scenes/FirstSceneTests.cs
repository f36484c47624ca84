using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Scenes;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Tests.Scenes;

public class FirstSceneTests
{
    [Fact]
    public void TheFirstSceneBootsTheModulesAndSwitchesToTheBootExperienceFromTheSettingsAssets()
    {
        using var host = new TestHost(FirstScene.NAME, FirstScene.Register);
        var screens = V.Domain<Vistra>()!;
        Assert.Equal(1080f, screens.ImageSplash.RectTransform.SizeDelta.X);

        host.StepUntil(() => screens.CurrentExperience?.Name == "Boot" && screens.ExperienceState == ExperienceState.Ready, 60);

        Assert.Subset(screens.ExperienceDict.Keys.ToHashSet(), new HashSet<string> { "Boot", "GameArrows" });
        Assert.Equal(new Vector2(1080, 1920), screens.ReferenceResolutionCurrent);
        Assert.Equal(2, screens.TransitionArr.Length);
        Assert.False(screens.ImageSystemTouchBlocker.Enabled);
        Assert.False(screens.WaitingFor.Canvas.Enabled);
        Assert.NotNull(SceneManager.GetSceneByName("Boot"));
        Assert.True(V.Domain<Sonell>()!.HasGear<GPlaySound>());
        host.StepUntil(() => V.Domain<Varnholt.Services.Ads.Ads>()!.HasGear<Varnholt.Services.Ads.IGInterstitial>()
            && V.Domain<Varnholt.Analytics.Analytics>()!.HasGear<Varnholt.Analytics.GEventLevel>(), 10);
        Assert.Equal(new ViewAreaOffset(80, 40, 0, 0), screens.VistraSettings!.ScreenTypeOffsetsDefault.AndroidAllScreenDisplayPortrait);
        host.AssertNoErrors();
    }

    [Fact]
    public void TouchesPassTheSystemCanvasUntilABlockerIsOn()
    {
        using var host = new TestHost(FirstScene.NAME, FirstScene.Register);
        var screens = V.Domain<Vistra>()!;
        host.StepUntil(() => screens.CurrentExperience?.Name == "Boot" && screens.ExperienceState == ExperienceState.Ready, 60);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        Assert.Empty(Hits(centre));
        screens.Gear<GTouchBlocker>()!.Enable();
        Assert.Equal(["SystemTouchBlocker"], Hits(centre));
        screens.Gear<GTouchBlocker>()!.Disable();
        screens.Gear<GWaitingFor>()!.Enable("つうしんちゅう");
        Assert.Equal(["Shade"], Hits(centre));
        host.AssertNoErrors();
    }

    [Fact]
    public void TheSplashStaysThroughBootAndGoesWhenBootIsUnloaded()
    {
        using var host = new TestHost(FirstScene.NAME, FirstScene.Register);
        var screens = V.Domain<Vistra>()!;
        var splash = screens.ImageSplash;
        host.StepUntil(() => screens.CurrentExperience?.Name == "Boot" && screens.ExperienceState == ExperienceState.Ready, 60);
        Assert.False(splash.IsDestroyed);

        screens.Gear<GRequestExperience>()!.Request("GameArrows", 0, false);
        host.StepUntil(() => screens.CurrentExperience?.Name == "GameArrows" && screens.ExperienceState == ExperienceState.Ready, 120);

        Assert.True(splash.GameObject.IsDestroyed);
        host.AssertNoErrors();
    }

    static string[] Hits(Vector2 point)
    {
        var results = new List<Engine.UI.RaycastResult>();
        Engine.UI.EventSystem.Current!.RaycastAll(point, results);
        return [.. results.Select(r => r.GameObject.Name)];
    }
}
