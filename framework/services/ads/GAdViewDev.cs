namespace Varnholt.Services.Ads;

/// <summary>A banner or rectangle that accepts every call, shows nothing and stays <see cref="AdState.None"/>.</summary>
public abstract class GAdViewDev : GBanner
{
    public override void Create(AdBannerPosition position)
    {
    }

    public override void Destroy()
    {
    }

    public override void Load()
    {
    }

    public override void Show(string placementName)
    {
    }

    public override void Hide()
    {
    }
}
