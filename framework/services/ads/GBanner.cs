using System.Collections;
using Engine;
using Varnholt.Core;

namespace Varnholt.Services.Ads;

/// <summary>The base of the banner and rectangle gears: the ad's state, its unit id and the one pending show.</summary>
public abstract class GBanner : Gear<Ads>, IAdView
{
    public virtual AdState AdStateCurrent { get; protected set; } = AdState.None;

    public string UnitId { get; protected set; } = "";

    protected VCoroutine? vCoroutineShowAsync;

    public abstract void Create(AdBannerPosition position);

    public abstract void Destroy();

    public abstract void Load();

    public abstract void Show(string placementName);

    public abstract void Hide();

    protected virtual void OnLoaded() => AdStateCurrent = AdState.Ready;

    protected virtual void OnFailedToLoad() => AdStateCurrent = AdState.Failed;

    protected virtual void OnLeaveApplicationWhenAdsClick()
    {
    }

    /// <summary>Shows once the ad is ready; a failed load leaves it waiting until a hide cancels it.</summary>
    protected IEnumerator ShowAsync(string placementName)
    {
        yield return new WaitUntil(() => AdStateCurrent == AdState.Ready);
        Show(placementName);
        vCoroutineShowAsync = null;
    }
}
