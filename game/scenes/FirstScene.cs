using Engine;
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.Core.Timers;
using Varnholt.Analytics;
using Varnholt.Input;
using Varnholt.Services.Ads;

namespace Game.Scenes;

/// <summary>
/// The application's first scene, which belongs to no experience: the boot component first, then the
/// essential module objects. Experiences load additively beside it.
/// </summary>
public static class FirstScene
{
    public const string NAME = "First";

    /// <summary>Registers the first scene, the experience scenes and the templates they use.</summary>
    public static void Register()
    {
        TransitionTemplates.Register();
        BootScene.Register();
        PreviewStages.Register();
        SceneSelectScene.Register();
        SceneScoreScene.Register();
        SceneRankingScene.Register();
        SceneFooterScene.Register();
        SceneArrowsScene.Register();
        SceneNumbersScene.Register();
        SceneFlashScene.Register();
        SceneBeatScene.Register();
        SceneTileScene.Register();
        SceneManager.Register(NAME, Build);
    }

    public static void Build(Scene scene)
    {
        var boot = new GameObject("V").AddComponent<VBehaviour>();
        // Touches reach every screen's widgets, and the system blockers stop them, through this one event system.
        new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        boot.TrRoot = boot.Transform;
        boot.GoArrEssential =
        [
            Module<StashelBehaviour>("Stashel"),
            Module<SonellBehaviour>("Sonell"),
            Module<SenraBehaviour>("Senra"),
            Module<TempraBehaviour>("Tempra"),
            Module<AnalyticsBehaviour>("Analytics"),
            Module<AdsBehaviour>("Ads"),
            SystemCanvas.Build(),
        ];
    }

    static GameObject Module<T>(string name) where T : Component
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }
}
