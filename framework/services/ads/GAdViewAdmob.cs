/*
 * Drives one SDK banner view through loading, showing and hiding. A subclass must call CreateView
 * first, because the other operations throw while there is no view. The SDK's notifications then
 * move AdStateCurrent, and a show requested before the ad is ready starts a load and leaves a
 * single coroutine waiting for Ready.
 */
using Varnholt.Core;
using Varnholt.Services.Ads.Sdk;

namespace Varnholt.Services.Ads;

/// <summary>A banner or rectangle of the bound network: one SDK view, made by <see cref="IAdView.Create"/>.</summary>
public abstract class GAdViewAdmob : GBanner
{
    public IBannerView? BannerView { get; private set; }

    /// <summary>
    /// A value other than Top and Center, even an undefined one, maps to Bottom.
    /// </summary>
    public static AdPosition ConvertToAdPosition(AdBannerPosition position) => position switch
    {
        AdBannerPosition.Top => AdPosition.Top,
        AdBannerPosition.Center => AdPosition.Center,
        _ => AdPosition.Bottom,
    };

    /// <summary>The state is left as it is.</summary>
    protected void CreateView(AdType adType, AdSize size, AdBannerPosition position)
    {
        UnitId = Domain.Settings.GetAdmobUnitId(adType);
        BannerView = AdsSdk.Current.CreateBannerView(UnitId, size, ConvertToAdPosition(position));
        BannerView.Loaded += OnLoaded;
        BannerView.FailedToLoad += OnFailedToLoad;
        BannerView.LeavingApplication += OnLeaveApplicationWhenAdsClick;
    }

    public override void Load()
    {
        var view = View();
        // An ad already loading or ready is not requested again.
        if (AdStateCurrent is not (AdState.None or AdState.Failed))
            return;
        view.LoadAd();
        // Setting this after LoadAd cannot overwrite a result, since the SDK notifies only in a
        // later frame.
        AdStateCurrent = AdState.Loading;
    }

    public override void Show(string placementName)
    {
        var view = View();
        if (AdStateCurrent == AdState.Ready)
        {
            view.Show();
            return;
        }
        // A second show during the wait is dropped, so the first placement name is the one used.
        if (vCoroutineShowAsync is not null)
            return;
        Load();
        vCoroutineShowAsync = V.StartCoroutine(() => ShowAsync(placementName));
    }

    public override void Hide()
    {
        var view = View();
        if (vCoroutineShowAsync is not null)
        {
            vCoroutineShowAsync.Kill();
            vCoroutineShowAsync = null;
            // So that the next show or load asks for a fresh ad.
            AdStateCurrent = AdState.Failed;
        }
        view.Hide();
    }

    public override void Destroy()
    {
        // Goes first to cancel a waiting show, and throws when there is no view, so BannerView is
        // not null below.
        Hide();
        BannerView!.Destroy();
        BannerView = null;
        AdStateCurrent = AdState.None;
    }

    IBannerView View() => BannerView ?? throw new InvalidOperationException(AdsDef.ERROR_SET_VISIBLE_WITHOUT_BANNER);
}
