using Varnholt.Core;
using Varnholt.Core.Timers;
using Varnholt.Services.Ads;

namespace Varnholt.ABTest;

/// <summary>The ads test at work: whether a result or an in-game moment may show an interstitial, by the variant's rules.</summary>
public class GABTestAds : GABTest
{
    public const string PLACEMENT_NAME = "DefaultInterstitial";

    protected override void EnterGear()
    {
        var data = Data;
        SetDimension(data);
        var ads = AdsDomain;
        // The game's boot scene may have added them already; one of each serves both.
        if (!ads.HasGear<GInterstitialHelper>())
            ads.AddGear<GInterstitialHelper>();
        if (!ads.HasGear<GRewardBasedVideoHelper>())
            ads.AddGear<GRewardBasedVideoHelper>();
        data.CountResult = 0;
        var timers = (V.Domain<Tempra>() ?? throw new InvalidOperationException("The ads test needs the timer module.")).Gear<GGenerateTimer>()!;
        data.TimerTotal = timers.Generate(StopFlags.NoFocus | StopFlags.WatchingAds);
        data.TimerInGame = timers.Generate(StopFlags.NoFocus | StopFlags.WatchingAds | StopFlags.NotPlayingGame);
        // The in-game timer first runs after the first reset.
        data.TimerTotal.Start();
    }

    public ShowConfig GetConfig() => Data.ShowConfigArr[Data.IndexDimension];

    /// <summary>Counts a result; shows an interstitial when the result rule allows, and starts counting over when one showed.</summary>
    public void ShowResult()
    {
        var data = Data;
        data.CountResult++;
        if (GetConfig().CanShowResult(Level, data.CountResult, data.TimerTotal))
            Show();
    }

    /// <summary>Shows an interstitial when the in-game rule allows, and starts counting over when one showed.</summary>
    public void ShowInGame()
    {
        var data = Data;
        if (GetConfig().CanShowInGame(Level, data.TimerTotal, data.TimerInGame))
            Show();
    }

    public void Reset()
    {
        var data = Data;
        data.CountResult = 0;
        data.TimerTotal.Reset();
        data.TimerInGame.Reset();
        data.TimerTotal.Start();
        data.TimerInGame.Start();
    }

    ABTestDataAds Data => Domain.Gear<GSetGetABTestData>()!.Get<ABTestDataAds>();

    static Ads AdsDomain => V.Domain<Ads>() ?? throw new InvalidOperationException("The ads test needs the ads module.");

    static int Level => (V.Domain<HyperCasual.HyperCasual>() ?? throw new InvalidOperationException("The ads test reads the hyper-casual module's cleared levels."))
        .NumClearedLevels;

    void Show()
    {
        if (AdsDomain.Gear<GInterstitialHelper>()!.Show(PLACEMENT_NAME))
            Reset();
    }
}
