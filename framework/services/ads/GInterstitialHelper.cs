namespace Varnholt.Services.Ads;

/// <summary>Shows the interstitial behind the touch blocker and, once it has closed, loads the next one.</summary>
public class GInterstitialHelper : GFullScreenAdHelper<IGInterstitial>
{
    /// <summary>False when the interstitial refused, which starts a load when it was not loaded.</summary>
    public bool Show(string placementName) => ShowAndWait(placementName, (_, _) => { });
}
