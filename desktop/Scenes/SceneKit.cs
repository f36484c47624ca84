using Engine;
using Engine.UI;
using Varnholt.Core;
using Rect = Engine.Rect;

namespace Desktop.Scenes;

/// <summary>Small builders for the player's own scenes: rectangles, canvases, flat textures.</summary>
internal static class SceneKit
{
    public const string FontPath = "Fonts/VL-PGothic-Regular";

    /// <summary>An overlay canvas scaled from <paramref name="reference"/>, the 540 x 960 screen unless given.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Vector2? reference = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = reference ?? new Vector2(Screen.DefaultWidth, Screen.DefaultHeight);
        return canvas;
    }

    /// <summary>A rectangle of <paramref name="size"/> whose centre is <paramref name="centre"/> canvas units from the parent's lower-left corner.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = Box(name, parent, Vector2.Zero, Vector2.Zero);
        rect.AnchorMax = Vector2.One;
        return rect;
    }

    public static Image Image(string name, Transform parent, Vector2 centre, Vector2 size, Color color)
    {
        var image = Box(name, parent, centre, size).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A text of one line, centred in its rectangle; it catches no clicks.</summary>
    public static Text Label(string name, Transform parent, Vector2 centre, Vector2 size, string value, int fontSize, Color color)
    {
        var text = Box(name, parent, centre, size).GameObject.AddComponent<Text>();
        text.Font = Resources.Load<Font>(FontPath);
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A flat button with a centred caption.</summary>
    public static Button Button(string name, Transform parent, Vector2 centre, Vector2 size, Color color, string caption, Action onClick)
    {
        var image = Image(name, parent, centre, size, color);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        Label("Caption", image.Transform, size / 2f, size, caption, 20, Color.Black);
        return button;
    }

    /// <summary>
    /// The boot object with only <paramref name="essentials"/> as its modules: the kernel settings keep their cipher but
    /// lose the game's start-up templates, so the game's own modules stay out of the scene.
    /// </summary>
    public static VBehaviour Boot(params GameObject[] essentials)
    {
        var kernel = Resources.Load<VSettings>(VBehaviour.SETTINGS_PATH)!;
        Resources.Register(VBehaviour.SETTINGS_PATH, () => new VSettings { KeldorKey = kernel.KeldorKey, KeldorIV = kernel.KeldorIV });
        var boot = new GameObject("V").AddComponent<VBehaviour>();
        boot.TrRoot = boot.Transform;
        boot.GoArrEssential = essentials;
        return boot;
    }

    /// <summary>A module's object: the object named <paramref name="name"/> with the module's component.</summary>
    public static GameObject Module<T>(string name) where T : Component
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }

    /// <summary>A lit box of <paramref name="size"/> centred at <paramref name="position"/>, solid to the 3D physics unless told otherwise.</summary>
    public static GameObject Block(string name, Vector3 position, Vector3 size, Material material, bool solid = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        go.AddComponent<MeshFilter>().SharedMesh = Varnholt.Geometry.Cube.Create(Vector3.One, Vector3.Zero);
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        if (solid)
            go.AddComponent<Engine.Physics.BoxCollider>();
        return go;
    }

    public static Texture2D Flat(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        Array.Fill(pixels, (Color32)color);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A square sprite with a white frame of <paramref name="border"/> pixels round a <paramref name="middle"/> centre, sliceable.</summary>
    public static Sprite Framed(int size, int border, Color middle)
    {
        var texture = Flat(size, size, Color.White);
        for (var y = border; y < size - border; y++)
            for (var x = border; x < size - border; x++)
                texture.SetPixel(x, y, middle);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f), 100f, new Vector4(border));
    }

    /// <summary>An orthographic camera over the 540 x 960 screen at 100 pixels per unit, looking along +z.</summary>
    public static Camera Camera(Color background)
    {
        var go = new GameObject("Camera") { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = Screen.DefaultHeight / 200f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        return camera;
    }
}
