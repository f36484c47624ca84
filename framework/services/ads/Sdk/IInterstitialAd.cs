namespace Varnholt.Services.Ads.Sdk;

public interface IInterstitialAd
{
    event Action? Loaded;

    event Action? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    event Action? LeavingApplication;

    void LoadAd();

    /// <summary>Offers no notification for a show that fails: the ad may simply never open.</summary>
    void Show();

    void Destroy();
}
