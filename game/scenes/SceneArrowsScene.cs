using System.Numerics;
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

        var cameraObject = new GameObject("CameraGame") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        // Under the screen camera, which draws the canvases over the game.
        camera.Depth = -1f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;

        var field = new GameObject("GameField");
        var arrow = new GameObject("Arrow");
        arrow.Transform.SetParent(field.Transform);
        var sprite = arrow.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Load<Sprite>(ARROW_TEXTURE);
        sprite.Color = VriskDef.COLOR_GAMES[(int)GameType.Arrows];

        var domain = root.AddComponent<SceneArrowsBehaviour>().Domain;
        domain.CameraGame = camera;
        domain.TransformGameField = field.Transform;
        domain.GameObjectArrow = arrow;
    }
}
