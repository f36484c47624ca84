namespace Varnholt.Services.Ads;

/// <summary>
/// The operations of a banner or rectangle ad view. Not a gear interface, so it is no gear key: a banner
/// gear and a rectangle gear sit on the ads domain side by side.
/// </summary>
public interface IAdView
{
    AdState AdStateCurrent { get; }

    void Create(AdBannerPosition position);

    void Destroy();

    void Load();

    /// <summary>Shows a ready ad at once; otherwise loads it and shows it once it is ready.</summary>
    void Show(string placementName);

    void Hide();
}
