using Engine;

namespace Desktop;

/// <summary>The game's first scene, under the player's own name for it.</summary>
public static class FirstScene
{
    public const string Name = "Desktop";

    /// <param name="experience">Started once the boot has reached "Select", for development; none plays from "Select".</param>
    public static void Register(string? experience = null)
    {
        Game.Scenes.FirstScene.Register();
        SceneManager.Register(Name, scene => Build(scene, experience));
    }

    /// <summary>The game's first scene, switching to <paramref name="experience"/> once the boot has reached "Select" when one is named.</summary>
    public static void Build(Scene scene, string? experience)
    {
        Game.Scenes.FirstScene.Build(scene);
        if (experience is not null)
            new GameObject("ExperienceStart").AddComponent<ExperienceStart>().Experience = experience;
    }
}
