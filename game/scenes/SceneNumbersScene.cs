using System.Numerics;
using Engine;
using Game.Numbers;
using Game.Online;

namespace Game.Scenes;

/// <summary>The Numbers scene: the game camera, the field with the burst and the panel template: a face, its number and a box collider.</summary>
public static class SceneNumbersScene
{
    public const string NAME = "SceneNumbers";

    public static readonly Color NUMBER_COLOR = new(0.11f, 0.14f, 0.22f);

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var camera = FieldObjects.GameCamera();
        var field = FieldObjects.Field();
        var burst = FieldObjects.Burst(field);

        var face = FieldObjects.PanelTemplate(field, "PanelNumber", VriskDef.COLOR_GAMES[(int)GameType.Numbers]);
        var number = Number(face.Transform, 0);
        var panel = face.GameObject.AddComponent<NumberPanel>();
        panel.SpriteRenderer = face;
        panel.TextNumber = number;

        var domain = root.AddComponent<SceneNumbersBehaviour>().Domain;
        domain.CameraGame = camera;
        domain.TransformGameField = field;
        domain.ParticleSystemCircleBurst = burst;
        domain.PrefabNumbers = face.GameObject;
    }

    /// <summary>A panel's number, in front of its face; 0 leaves it blank until the game numbers the panel.</summary>
    public static TextMesh Number(Transform face, int value)
    {
        var number = new GameObject("Number").AddComponent<TextMesh>();
        number.Transform.SetParent(face);
        number.Font = Resources.Load<Font>(GameAssets.FONT_PATH);
        number.FontSize = 80;
        number.CharacterSize = 0.1f;
        number.Anchor = TextAnchor.MiddleCenter;
        number.Color = NUMBER_COLOR;
        number.SortingOrder = 1;
        number.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        if (value > 0)
            number.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return number;
    }
}
