using Engine;

namespace Desktop.Scenes;

/// <summary>Scenes for developing the player itself, started with --scene NAME (--bench starts the bench scene).</summary>
public static class DevScenes
{
    public static readonly IReadOnlyList<string> Names =
        [ProbeScene.Name, ShowcaseScene.Name, BenchScene.Name, SolidsScene.Name, SphereScene.Name, PrimitivesScene.Name];

    public static void Register()
    {
        SceneManager.Register(ProbeScene.Name, _ => ProbeScene.Build());
        SceneManager.Register(ShowcaseScene.Name, _ => ShowcaseScene.Build());
        SceneManager.Register(BenchScene.Name, _ => BenchScene.Build());
        SceneManager.Register(SolidsScene.Name, _ => SolidsScene.Build());
        SceneManager.Register(SphereScene.Name, _ => SphereScene.Build());
        SceneManager.Register(PrimitivesScene.Name, _ => PrimitivesScene.Build());
    }
}
