using Varnholt.Core;

namespace Varnholt.Services.Ads;

/// <summary>The ad gears are left as they are: nothing destroys their SDK objects.</summary>
public class AdsStateDestroy : SemiSingletonStateDestroy<Ads>
{
    protected override void EnterSemiSingleton()
    {
    }
}
