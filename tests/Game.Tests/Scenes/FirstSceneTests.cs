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
        Assert.Equal(new ViewAreaOffset(80, 40, 0, 0), screens.VistraSettings!.ScreenTypeOffsetsDefault.AndroidAllScreenDisplayPortrait);
        host.AssertNoErrors();
    }
}
