using Engine;
using Varnholt.Analytics;
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.Core.Timers;
using Varnholt.Input;
using Varnholt.Services.Ads;

namespace Game.Scenes;

/// <summary>
/// The module objects the boot component instantiates under its root at its first frame, from the paths the
/// kernel settings list in this order: every module the game needs.
/// </summary>
static class StartupTemplates
{
    public const string STASHEL_PATH = "Startups/Stashel";
    public const string SONELL_PATH = "Startups/Sonell";
    public const string SENRA_PATH = "Startups/Senra";
    public const string TEMPRA_PATH = "Startups/Tempra";
    public const string ANALYTICS_PATH = "Startups/Analytics";
    public const string ADS_PATH = "Startups/Ads";
    public const string VISTRA_PATH = "Startups/Vistra";

    public static void Register()
    {
        Module<StashelBehaviour>(STASHEL_PATH);
        Module<SonellBehaviour>(SONELL_PATH);
        Module<SenraBehaviour>(SENRA_PATH);
        Module<TempraBehaviour>(TEMPRA_PATH);
        Module<AnalyticsBehaviour>(ANALYTICS_PATH);
        Module<AdsBehaviour>(ADS_PATH);
        Resources.RegisterTemplate(VISTRA_PATH, SystemCanvas.Build);
    }

    static void Module<T>(string path) where T : Component => Resources.RegisterTemplate(path, root => root.AddComponent<T>());
}
