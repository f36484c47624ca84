using Varnholt.Core;

namespace Game.Tests;

/// <summary>For first scenes that build their own modules: the game's kernel settings without its start-up templates.</summary>
static class KernelSettings
{
    public static void WithoutStartups()
    {
        var file = Engine.Resources.Load<VSettings>(VBehaviour.SETTINGS_PATH)!;
        Engine.Resources.Register(VBehaviour.SETTINGS_PATH, () => new VSettings { KeldorKey = file.KeldorKey, KeldorIV = file.KeldorIV });
    }
}
