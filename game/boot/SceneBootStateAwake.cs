using Engine;
using Game.Online;
using Varnholt.Core;

namespace Game.Boot;

public class SceneBootStateAwake : SceneStateAwake<SceneBoot>
{
    /// <summary>The seed of a start at <paramref name="utcTicks"/>: the low 32 bits of the UTC time in ticks.</summary>
    public static int Seed(long utcTicks) => unchecked((int)utcTicks);

    protected override void EnterScene()
    {
        PlayerPrefs.SetInt(VriskDef.PP_KEY_ADS_COUNT, 0);
        Engine.Random.InitState(Seed(DateTime.UtcNow.Ticks));
        Domain.AddGear<GLoginToServer>();
    }

    protected override void ExitScene() => Domain.RemoveGear<GLoginToServer>();
}
