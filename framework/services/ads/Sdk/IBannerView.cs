namespace Varnholt.Services.Ads.Sdk;

public interface IBannerView
{
    event Action? Loaded;

    event Action? FailedToLoad;

    event Action? LeavingApplication;

    /// <summary>Loads with a default request; one of the two load notifications follows.</summary>
    void LoadAd();

    void Show();

    void Hide();

    /// <summary>The view is gone; nothing it had pending is reported.</summary>
    void Destroy();
}
