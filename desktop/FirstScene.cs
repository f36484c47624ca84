using Engine;

namespace Desktop;

/// <summary>The game's first scene, under the player's own name for it.</summary>
public static class FirstScene
{
    public const string Name = "Desktop";

    public static void Register()
    {
        Game.Scenes.FirstScene.Register();
        SceneManager.Register(Name, Game.Scenes.FirstScene.Build);
    }
}
