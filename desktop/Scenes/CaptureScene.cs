using Engine;
using Engine.UI;
using Varnholt.Core;
using Varnholt.Outra.Screenshot;

namespace Desktop.Scenes;

/// <summary>
/// Screen capture, saving and sharing. The camera shows a picture of known colours: red above the middle and blue
/// below, a green square at the top-left and a yellow one at the bottom-right. "Capture" takes the whole frame,
/// buttons included, saves it as PNG and JPEG (the gallery gets them too) and shares the PNG; "Camera" takes only
/// what the camera renders. The status line tells how the saves went.
/// </summary>
public static class CaptureScene
{
    public const string Name = "Capture";

    public static readonly Color Top = new(1f, 0f, 0f);
    public static readonly Color Bottom = new(0f, 0f, 1f);
    public static readonly Color TopLeft = new(0f, 1f, 0f);
    public static readonly Color BottomRight = new(1f, 1f, 0f);

    /// <summary>Where the buttons' middles are, in pixels of the 540 x 960 screen from its bottom-left corner.</summary>
    public static readonly Vector2 CaptureButton = new(140f, 240f);
    public static readonly Vector2 CameraButton = new(400f, 240f);

    public static void Build()
    {
        var screenshot = new GameObject("Screenshot");
        screenshot.AddComponent<ScreenshotBehaviour>();
        SceneKit.Boot(screenshot);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var camera = SceneKit.Camera(Color.Black);
        // In screen pixels from the bottom-left; the camera shows 100 of them a unit, centred.
        Square("Top", new Vector2(270f, 720f), new Vector2(540f, 480f), Top, 0);
        Square("Bottom", new Vector2(270f, 240f), new Vector2(540f, 480f), Bottom, 0);
        Square("TopLeft", new Vector2(60f, 900f), new Vector2(120f, 120f), TopLeft, 1);
        Square("BottomRight", new Vector2(480f, 60f), new Vector2(120f, 120f), BottomRight, 1);

        var canvas = SceneKit.Canvas("Canvas");
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var demo = new GameObject("CaptureDemo").AddComponent<CaptureDemo>();
        demo.Camera = camera;
        Button(canvas.Transform, "Capture", CaptureButton, demo.Capture);
        Button(canvas.Transform, "Camera", CameraButton, demo.CaptureCamera);
        demo.Status = SceneKit.Label("Status", canvas.Transform, new Vector2(270f, 140f), new Vector2(520f, 60f), "", 36, Color.White);
    }

    static void Square(string name, Vector2 centre, Vector2 size, Color color, int order)
    {
        var sprite = new GameObject(name).AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(SceneKit.Flat((int)size.X, (int)size.Y, Color.White));
        sprite.Color = color;
        sprite.SortingOrder = order;
        sprite.Transform.Position = new Vector3((centre.X - Screen.DefaultWidth / 2f) / 100f, (centre.Y - Screen.DefaultHeight / 2f) / 100f, 0f);
    }

    static void Button(Transform parent, string caption, Vector2 centre, Action click)
    {
        var button = SceneKit.Button(caption, parent, centre, new Vector2(220f, 100f), Color.White, caption, click);
        button.Transition = Transition.None;
        button.GetComponentInChildren<Text>()!.FontSize = 36;
    }
}
