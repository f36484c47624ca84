using Engine;
using Game.Flash;
using Game.Online;

namespace Game.Scenes;

/// <summary>The Flash scene: the game camera and, on the field, the circle with its lit and unlit pictures and the burst over it.</summary>
public static class SceneFlashScene
{
    public const string NAME = "SceneFlash";

    /// <summary>The circle is 5 units across.</summary>
    public const float CIRCLE_SCALE = 2.5f;

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var camera = FieldObjects.GameCamera();
        var field = FieldObjects.Field();
        var circle = FieldObjects.Sprite(field, "FlashCircle", FieldObjects.RING_TEXTURE, VriskDef.COLOR_GAMES[(int)GameType.Flash], CIRCLE_SCALE);
        var burst = FieldObjects.Burst(field);

        var domain = root.AddComponent<SceneFlashBehaviour>().Domain;
        domain.CameraGame = camera;
        domain.TransformGameField = field;
        domain.SpriteRendererFlashCircle = circle;
        domain.ParticleSystemCircleBurst = burst;
        domain.SpriteFlashCircleOn = Resources.Load<Sprite>(FieldObjects.DISC_TEXTURE)!;
        domain.SpriteFlashCircleOff = circle.Sprite!;
    }
}
