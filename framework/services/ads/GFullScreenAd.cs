/*
 * Runs a full-screen ad as a state machine from load to close. Load, or a refused Show on an idle
 * ad, enters Loading and calls the subclass's LoadInternal; the handlers then set Ready or Failed.
 * Only a Ready ad is granted a show, through ShowInternal, and its opening and closing set and
 * clear StopFlags.WatchingAds.
 */
using Engine;
using Varnholt.Analytics;
using Varnholt.Core;
using Varnholt.Core.Timers;

namespace Varnholt.Services.Ads;

/// <summary>
/// The base of the interstitial and rewarded-video gears: the state that the SDK's notifications advance, the
/// reports to analytics and the ads stop flag while the ad is open.
/// </summary>
public abstract class GFullScreenAd : Gear<Ads>, IFullScreenAd
{
    public string UnitId { get; protected set; } = "";

    /// <summary>The placement of the last granted show.</summary>
    public string NamePlacement { get; protected set; } = "";

    public virtual AdState AdStateCurrent { get; protected set; } = AdState.None;

    public virtual void Load()
    {
        if (AdStateCurrent is not (AdState.None or AdState.Closed or AdState.Failed))
            return;
        // Must precede LoadInternal: GInterstitialDev sets Ready inside that call, and the reverse
        // order would put Loading over it.
        AdStateCurrent = AdState.Loading;
        LoadInternal();
    }

    public virtual bool Show(string namePlacement)
    {
        if (AdStateCurrent == AdState.Ready)
        {
            // Stored before the show because OnOpened reports success under this name.
            NamePlacement = namePlacement;
            ShowInternal();
            return true;
        }
        if (AdStateCurrent is AdState.None or AdState.Closed or AdState.Failed)
        {
            AdStateCurrent = AdState.Loading;
            LoadInternal();
        }
        // Reached in every state but Ready. Even when LoadInternal has just made the ad Ready, as
        // in GInterstitialDev, this call returns false and only the next one shows.
        ReportFailure(EventAds(), namePlacement);
        return false;
    }

    /// <summary>
    /// Failed does not end this wait, so a caller needs its own time limit, as GFullScreenAdHelper
    /// has.
    /// </summary>
    public virtual CustomYieldInstruction WaitToClose() => new WaitUntil(() => AdStateCurrent == AdState.Closed);

    public virtual void GiveUpShow()
    {
        // Failed, unlike Opened or Ready, lets the next Load request an ad again.
        AdStateCurrent = AdState.Failed;
        SetStopFlags().Clear(StopFlags.WatchingAds);
    }

    protected abstract void LoadInternal();

    protected abstract void ShowInternal();

    protected abstract void ReportFailure(GEventAds eventAds, string namePlacement);

    protected abstract void ReportSuccess(GEventAds eventAds, string namePlacement);

    protected virtual void OnLoaded() => AdStateCurrent = AdState.Ready;

    protected virtual void OnFailedToLoad() => AdStateCurrent = AdState.Failed;

    protected virtual void OnOpened()
    {
        AdStateCurrent = AdState.Opened;
        ReportSuccess(EventAds(), NamePlacement);
        SetStopFlags().Set(StopFlags.WatchingAds);
    }

    protected virtual void OnClosed()
    {
        AdStateCurrent = AdState.Closed;
        SetStopFlags().Clear(StopFlags.WatchingAds);
    }

    protected abstract void OnLeaveApplicationWhenAdsClick();

    /// <summary>One more click under the plain key <paramref name="key"/>, saved at once.</summary>
    protected static void CountClick(string key)
    {
        // A missing key stores 1, the next click 2, and so on.
        PlayerPrefs.SetInt(key, PlayerPrefs.HasKey(key) ? PlayerPrefs.GetInt(key) + 1 : 1);
        PlayerPrefs.Save();
    }

    static GEventAds EventAds() =>
        V.Domain<Varnholt.Analytics.Analytics>()?.Gear<GEventAds>() ?? throw new InvalidOperationException("The ads gears report to the analytics module, which is not working.");

    static GSetStopFlags SetStopFlags() =>
        V.Domain<Tempra>()?.Gear<GSetStopFlags>() ?? throw new InvalidOperationException("The ads gears set the timer module's stop flags, and it is not working.");
}
