/*
 * Takes one call per outcome of interstitials and rewarded videos; the bodies are empty, so the
 * placement name is discarded.
 */
using Varnholt.Core;

namespace Varnholt.Analytics;

/// <summary>The ads module's reports; hooks that send nothing.</summary>
public class GEventAds : Gear<Analytics>
{
    public void SendInterstitialSuccess(string placementName)
    {
    }

    public void SendInterstitialFailure(string placementName)
    {
    }

    public void SendRewardBasedVideoSuccess(string placementName)
    {
    }

    public void SendRewardBasedVideoFailure(string placementName)
    {
    }
}
