using Engine;
using Engine.UI;

namespace Desktop.Scenes;

/// <summary>
/// A button and an echo of the window's input, at a few frames a second so that a quick click or key falls
/// between two frames. Each click of the button turns it another colour; <see cref="InputEcho"/> writes what it sees.
/// </summary>
public static class EchoScene
{
    public const string Name = "Echo";
    public const int FrameRate = 4;

    public static readonly Color Background = new(24 / 255f, 28 / 255f, 40 / 255f);

    /// <summary>Where the button's middle is, in pixels of the 540 x 960 screen from its bottom-left corner.</summary>
    public static readonly Vector2 ButtonCentre = new(270f, 480f);

    public static void Build()
    {
        Application.TargetFrameRate = FrameRate;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneKit.Canvas("Canvas");
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var background = SceneKit.Fill("Background", canvas.Transform).GameObject.AddComponent<Image>();
        background.Color = Background;
        background.RaycastTarget = false;

        var image = SceneKit.Image("Button", canvas.Transform, ButtonCentre, new Vector2(360f, 240f), InputEcho.Unclicked);
        var button = image.GameObject.AddComponent<Button>();
        button.Transition = Transition.None;
        var label = SceneKit.Fill("Label", image.Transform).GameObject.AddComponent<Text>();
        label.Font = Resources.Load<Font>(SceneKit.FontPath);
        label.FontSize = 64;
        label.Value = "Click";
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;

        var echo = new GameObject("Echo").AddComponent<InputEcho>();
        echo.Button = image;
        button.OnClick.AddListener(echo.Click);
    }
}
