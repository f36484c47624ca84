using Engine;

namespace Varnholt.Services.Ads;

/// <summary>What the interstitial and rewarded-video gears share; not a gear interface, so it is no gear key.</summary>
public interface IFullScreenAd
{
    AdState AdStateCurrent { get; }

    void Load();

    /// <summary>True when the ad is being shown; a refusal reports the failure and, for an ad not loaded, starts a load.</summary>
    bool Show(string namePlacement);

    /// <summary>Holds once the state is <see cref="AdState.Closed"/>.</summary>
    CustomYieldInstruction WaitToClose();

    /// <summary>Gives up a granted show that never opened: the ad counts as failed and the ads stop flag is cleared.</summary>
    void GiveUpShow();
}
