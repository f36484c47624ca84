using Varnholt.Core;

namespace Varnholt.Services.Ads;

/// <summary>What the four construct gears share: the bound network's gear, a Dev gear for another network, none for none.</summary>
static class AdGearConstruction
{
    public static void Add<TInterface, TAdmob, TDev>(Ads domain, AdMedia media, Action<TInterface> create)
        where TInterface : class, IGear
        where TAdmob : TInterface, new()
        where TDev : TInterface, new()
    {
        if (media == AdMedia.Admob)
            domain.AddGear<TAdmob>();
        if (media == AdMedia.None)
            return;
        if (!domain.HasGear<TInterface>())
            domain.AddGear<TDev>();
        create(domain.Gear<TInterface>()!);
    }
}
