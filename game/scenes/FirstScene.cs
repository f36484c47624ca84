using Engine;
using Varnholt.Core;

namespace Game.Scenes;

/// <summary>
/// The application's first scene, which belongs to no experience: the boot component, which brings up the
/// modules from the start-up templates of its settings, and the event system. Experiences load additively beside it.
/// </summary>
public static class FirstScene
{
    public const string NAME = "First";

    /// <summary>Registers the first scene, the start-up templates, the experience scenes and the templates they use.</summary>
    public static void Register()
    {
        StartupTemplates.Register();
        TransitionTemplates.Register();
        BootScene.Register();
        PreviewStages.Register();
        SceneSelectScene.Register();
        SceneScoreScene.Register();
        SceneRankingScene.Register();
        SceneFooterScene.Register();
        SceneGameScene.Register();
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
        // Pooled objects wait here, inactive, between leases.
        var pool = new GameObject("Pool");
        pool.Transform.SetParent(boot.Transform);
        boot.TrPool = pool.Transform;
    }
}
