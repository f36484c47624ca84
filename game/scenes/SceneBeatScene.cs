using Engine;
using Engine.Physics2D;
using Game.Beat;
using Game.Online;

namespace Game.Scenes;

/// <summary>The Beat scene: the game camera and, on the field, the target (face, trail, circle collider) and the burst.</summary>
public static class SceneBeatScene
{
    public const string NAME = "SceneBeat";

    /// <summary>The target is 1.2 units across.</summary>
    public const float TARGET_SCALE = 0.6f;

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var camera = FieldObjects.GameCamera();
        var field = FieldObjects.Field();
        var colour = VriskDef.COLOR_GAMES[(int)GameType.Beat];
        var face = FieldObjects.Sprite(field, "Beat", FieldObjects.DISC_TEXTURE, colour, TARGET_SCALE);
        face.SortingOrder = 1;
        face.GameObject.AddComponent<CircleCollider2D>().Radius = 1f;
        var trail = Trail(face.GameObject, colour);
        var burst = FieldObjects.Burst(field);

        var domain = root.AddComponent<SceneBeatBehaviour>().Domain;
        domain.CameraGame = camera;
        domain.TransformGameField = field;
        domain.GameObjectBeat = face.GameObject;
        domain.ParticleSystemCircleBurst = burst;
        domain.SpriteRendererBeat = face;
        domain.TrailRendererBeat = trail;
    }

    public static TrailRenderer Trail(GameObject target, Color colour)
    {
        var trail = target.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.MinVertexDistance = 0.05f;
        (trail.StartWidth, trail.EndWidth) = (1f, 0f);
        // Dimmer than the face, so that only the face shows the game's colour at full strength.
        (trail.StartColor, trail.EndColor) = (colour with { A = 0.5f }, colour with { A = 0f });
        return trail;
    }
}
