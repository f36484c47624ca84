using Engine;
using Game.Arrows;

namespace Game.Scenes;

/// <summary>The Arrows scene: the scene root, the game field at the world origin and the arrow at its centre.</summary>
public static class SceneArrowsScene
{
    public const string NAME = "SceneArrows";

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var field = new GameObject("GameField");
        var arrow = new GameObject("Arrow");
        arrow.Transform.SetParent(field.Transform);

        var domain = root.AddComponent<SceneArrowsBehaviour>().Domain;
        domain.TransformGameField = field.Transform;
        domain.GameObjectArrow = arrow;
    }
}
