using Engine;
using Game.Arrows;
using Game.Online;

namespace Game.Scenes;

/// <summary>The Arrows scene: the scene root, the game camera, and the game field at the world origin with the arrow at its centre.</summary>
public static class SceneArrowsScene
{
    public const string NAME = "SceneArrows";
    public const string ARROW_TEXTURE = "Textures/Arrow";

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var camera = FieldObjects.GameCamera();
        var field = FieldObjects.Field();
        var arrow = FieldObjects.Sprite(field, "Arrow", ARROW_TEXTURE, VriskDef.COLOR_GAMES[(int)GameType.Arrows]);

        var domain = root.AddComponent<SceneArrowsBehaviour>().Domain;
        domain.CameraGame = camera;
        domain.TransformGameField = field;
        domain.GameObjectArrow = arrow.GameObject;
    }
}
