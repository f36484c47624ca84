/*
 * Connects the inherited state machine to one SDK interstitial. Create must run before an ad is
 * loaded or shown, since Ad() throws without one, and it subscribes the handlers that advance the
 * state. Destroy releases the SDK ad but leaves AdStateCurrent as it was.
 */
using Varnholt.Services.Ads.Sdk;

namespace Varnholt.Services.Ads;

/// <summary>The interstitial of the bound network: one SDK ad, made once and reused for every load and show.</summary>
public class GInterstitialAdmob : GInterstitial
{
    public IInterstitialAd? Interstitial { get; private set; }

    public override void Create()
    {
        UnitId = Domain.Settings.GetAdmobUnitId(AdType.Interstitial);
        Interstitial = AdsSdk.Current.CreateInterstitialAd(UnitId);
        Interstitial.Loaded += OnLoaded;
        Interstitial.FailedToLoad += OnFailedToLoad;
        Interstitial.Opening += OnOpened;
        Interstitial.Closed += OnClosed;
        Interstitial.LeavingApplication += OnLeaveApplicationWhenAdsClick;
    }

    public override void Destroy()
    {
        // A repeated call, or one before Create, does nothing.
        Interstitial?.Destroy();
        Interstitial = null;
    }

    protected override void LoadInternal() => Ad().LoadAd();

    protected override void ShowInternal() => Ad().Show();

    IInterstitialAd Ad() => Interstitial ?? throw new InvalidOperationException("The interstitial has not been created.");
}
