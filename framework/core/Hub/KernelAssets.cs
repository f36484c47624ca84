using Engine;
using Engine.Json;

namespace Varnholt.Core;

/// <summary>
/// Where the boot component gets its assets. The engine's resource loader is not in this build yet, so
/// settings are read straight from the resources folder; templates need that loader.
/// </summary>
static class KernelAssets
{
    internal static VSettings LoadSettings(string path)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Resources", path + ".json");
        return JsonMapper.FromJson<VSettings>(File.ReadAllText(file))
            ?? throw new FormatException($"The settings asset \"{path}\" is empty.");
    }

    internal static GameObject? LoadTemplate(string path) =>
        throw new NotSupportedException($"The start-up template \"{path}\" needs the engine's resource loader.");
}
