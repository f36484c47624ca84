using Varnholt.Core;
using Timer = Varnholt.Core.Timers.Timer;

namespace Varnholt.ABTest;

/// <summary>An ads test: its variants differ in when interstitial ads may appear.</summary>
public class ABTestDataAds : ABTestData
{
    public const string PP_KEY_FORMAT = "ab_test_ads_{0:0000}";

    /// <summary>One per variant, in the order of the variants' names.</summary>
    public ShowConfig[] ShowConfigArr = [];

    [NonSerialized]
    public Timer TimerTotal = null!;

    [NonSerialized]
    public Timer TimerInGame = null!;

    [NonSerialized]
    public int CountResult;

    public override void AddGear(IBaseDomain domain) => Register<GABTestAds>(domain, PP_KEY_FORMAT);

    public override void RemoveGear(IBaseDomain domain) => Unregister<GABTestAds, ABTestDataAds>(domain);

    private protected override int VariantCount => ShowConfigArr.Length;
}
