using Engine;

namespace Desktop;

/// <summary>The scene the player starts with for now: one object carrying the pipeline probe.</summary>
public static class FirstScene
{
    public const string Name = "Desktop";

    public static void Register() =>
        SceneManager.Register(Name, _ => new GameObject("Pipeline").AddComponent<PipelineProbe>());
}
