using Engine;
using Varnholt.Core;

namespace Varnholt.Services.Ads;

/// <summary>The ads module's domain: its settings and, from the Ready state on, the ad gears they name.</summary>
public class Ads : ObjectDomain
{
    public Transform TrSelf = null!;
    public ResourceHandler<AdsSettings> AdsSettings = null!;
    public bool CanUseAdmobAds;
    public bool CanUseAppLovinAds;
    public bool CanUseIronSourceAds;

    /// <summary>The loaded settings; the gears read them only from the Ready state on.</summary>
    internal AdsSettings Settings => AdsSettings.Value
        ?? throw new InvalidOperationException($"The ads settings asset \"{AdsBehaviour.SETTINGS_PATH}\" is missing.");
}
