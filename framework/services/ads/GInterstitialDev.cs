namespace Varnholt.Services.Ads;

/// <summary>An interstitial that is ready as soon as it loads and closed as soon as it shows, with no opening.</summary>
public class GInterstitialDev : GInterstitial
{
    public override void Create()
    {
    }

    public override void Destroy()
    {
    }

    protected override void LoadInternal() => AdStateCurrent = AdState.Ready;

    protected override void ShowInternal() => AdStateCurrent = AdState.Closed;
}
