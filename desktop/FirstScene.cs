using Engine;

namespace Desktop;

/// <summary>The game's first scene, with the pipeline probe beside it while the window draws only the probe.</summary>
public static class FirstScene
{
    public const string Name = "Desktop";

    public static void Register()
    {
        Game.Scenes.FirstScene.Register();
        SceneManager.Register(Name, scene =>
        {
            Game.Scenes.FirstScene.Build(scene);
            new GameObject("Pipeline").AddComponent<PipelineProbe>();
        });
    }
}
