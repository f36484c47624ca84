using Varnholt.Services.Ads.Sdk;

namespace Varnholt.Services.Ads;

/// <summary>A medium rectangle of the bound network; the game also makes these itself, outside the domain's registry.</summary>
public class GRectangleAdmob : GAdViewAdmob, IGRectangle
{
    public override void Create(AdBannerPosition position) => CreateView(AdType.Rectangle, AdSize.MediumRectangle, position);
}
