using Varnholt.Core;
using Varnholt.Services.Ads;

namespace Game.Boot;

/// <summary>Prepares the advertising of the games' results; what it adds to the ads domain outlives the boot scene.</summary>
public class SceneBootStateReady : BaseState<SceneBoot>
{
    public const int TRAP_INTERVAL = 3;
    public const int NUM_RECTANGLE_TRAPS = 1;
    public const int NUM_RECTANGLE_NORMALS = 6;

    public override void Enter()
    {
        var ads = V.Domain<Ads>() ?? throw new InvalidOperationException("The boot needs the ads module.");
        ads.Gear<IGInterstitial>()!.Load();
        ads.AddGear<GInterstitialHelper>();
        ads.AddGear<TrapRectangleManager>();
        ads.Gear<TrapRectangleManager>()!.Init(TRAP_INTERVAL, NUM_RECTANGLE_TRAPS, AdBannerPosition.Center, NUM_RECTANGLE_NORMALS, AdBannerPosition.Bottom);
    }

    public override void Exit()
    {
    }
}
