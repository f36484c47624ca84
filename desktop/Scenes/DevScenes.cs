using Engine;

namespace Desktop.Scenes;

/// <summary>Scenes for developing the player itself, started with --scene NAME (--bench starts the bench scene).</summary>
public static class DevScenes
{
    static readonly (string Name, Action Build)[] All =
    [
        (ProbeScene.Name, ProbeScene.Build),
        (ShowcaseScene.Name, ShowcaseScene.Build),
        (BenchScene.Name, BenchScene.Build),
        (EchoScene.Name, EchoScene.Build),
        (FaultScene.Name, FaultScene.Build),
        (CaptureScene.Name, CaptureScene.Build),
    ];

    public static IEnumerable<string> Names => All.Select(scene => scene.Name);

    public static void Register()
    {
        foreach (var (name, build) in All)
            SceneManager.Register(name, _ => build());
    }
}
