/*
 * Follows the analytics module from waking to working under three SDK answers: late, unavailable
 * and none at all. The module waits in its awake state for the dependency check, and adds its
 * event gears only once that has answered. An unavailable SDK still lets it go on to work, but
 * nothing is sent.
 */
using Varnholt.Analytics;
using Varnholt.Analytics.Sdk;

namespace Framework.Tests.Analytics;

public class AnalyticsModuleTests
{
    [Fact]
    public void TheModuleIsNotReadyBeforeTheSdkAnswersAndWorksWithItsTenGearsAfter()
    {
        var sdk = new ScriptedAnalyticsSdk { CheckFrames = 20 };
        // Awake is used because Start would itself step until the module works, hiding the waiting
        // phase.
        using var scene = AnalyticsScene.Awake(sdk);

        // One frame short of the 20 the check takes, so the module must still be waiting.
        scene.Host.Step(19);
        Assert.False(AnalyticsScene.Module.IsAnalyticsSdkReady);
        Assert.True(AnalyticsScene.Module.IsFacebookReady);
        Assert.False(AnalyticsScene.Module.HasGear<GEventLevel>());
        scene.Host.StepUntil(() => AnalyticsScene.Module.CurrentState is AnalyticsStateWork, 10);

        Assert.True(AnalyticsScene.Module.IsAnalyticsSdkReady);
        var module = AnalyticsScene.Module;
        Assert.True(module.HasGear<GStart>() && module.HasGear<GFinish>() && module.HasGear<GEventLogin>() && module.HasGear<GEventLevel>()
            && module.HasGear<GEventAds>() && module.HasGear<GEventPlaytime>() && module.HasGear<GEventOpen>() && module.HasGear<GEventSkin>()
            && module.HasGear<GRecordDisplay>() && module.HasGear<GDimensionSetter>());
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void AnUnavailableSdkLetsTheModuleWorkOnWithEveryEventDropped()
    {
        var sdk = new ScriptedAnalyticsSdk { Status = DependencyStatus.Unavailable };
        using var scene = AnalyticsScene.Start(sdk);

        // The gear exists and can be called without a check by the caller; the event just does not
        // reach the SDK.
        AnalyticsScene.Gear<GEventLevel>().SendStart(0);

        Assert.True(AnalyticsScene.Module.IsAnalyticsSdkUnavailable);
        Assert.False(AnalyticsScene.Module.IsAnalyticsSdkReady);
        Assert.False(sdk.IsCollectionEnabled);
        Assert.Empty(sdk.UserProperties);
        Assert.Empty(sdk.Events);
        // The login records are kept all the same.
        Assert.Equal(1, Engine.PlayerPrefs.GetInt(Varnholt.Core.VDef.PP_KEY_APPLICATION_OPEN_COUNT));
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void AnSdkThatNeverAnswersHoldsTheWarmUp()
    {
        using var scene = AnalyticsScene.Awake(new ScriptedAnalyticsSdk { CheckFrames = 0 });

        // The module has no time-out that ends the wait within these 120 frames.
        scene.Host.Step(120);

        Assert.IsType<AnalyticsStateAwake>(AnalyticsScene.Module.CurrentState);
        scene.Host.AssertNoErrors();
    }
}
