using Engine;
using Engine.UI;

namespace Desktop.Scenes;

/// <summary>A scene whose one script fails every frame, to see where the player's errors go.</summary>
public static class FaultScene
{
    public const string Name = "Fault";

    public static void Build()
    {
        var canvas = SceneKit.Canvas("Canvas");
        var text = SceneKit.Box("Note", canvas.Transform, new Vector2(270f, 480f), new Vector2(500f, 100f)).GameObject.AddComponent<Text>();
        text.Font = Resources.Load<Font>(SceneKit.FontPath);
        text.FontSize = 32;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Value = "Fails every frame";
        new GameObject("Fault").AddComponent<Faulty>();
    }
}
