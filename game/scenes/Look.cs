using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// The one visual style of every screen: a dark ground the pure game colours stand out on, rounded panels with a
/// soft shadow, and one type scale in the shipped font. Sizes are canvas units of the 1080 x 1920 reference.
/// </summary>
static class Look
{
    public const string ROUNDED_TEXTURE = "Textures/UI/Rounded";
    public const string SHADOW_TEXTURE = "Textures/UI/Shadow";
    public const string ICONS_PATH = "Textures/UI/";

    // The rounded picture's corner radius and slice border, in its pixels; the shadow's likewise.
    const float RoundedRadiusPixels = 64f;
    const float RoundedBorderPixels = 72f;
    const float ShadowBorderPixels = 128f;

    /// <summary>Icons are drawn at twice their size on screen.</summary>
    public const float ICON_PIXELS_PER_UNIT = 200f;

    public static readonly Color Ground = new(0.047f, 0.055f, 0.082f);
    public static readonly Color Surface = new(0.090f, 0.102f, 0.145f);
    public static readonly Color Raised = new(0.137f, 0.153f, 0.212f);
    public static readonly Color Inset = new(0.063f, 0.071f, 0.106f);
    public static readonly Color Ink = new(0.94f, 0.95f, 0.97f);
    public static readonly Color Muted = new(0.56f, 0.59f, 0.68f);
    public static readonly Color Faint = new(0.33f, 0.36f, 0.45f);

    /// <summary>Text on a panel of a pure game colour.</summary>
    public static readonly Color OnColour = new(0.047f, 0.055f, 0.082f);

    // The type scale: one step per role.
    public const int DISPLAY = 240;
    public const int HERO = 150;
    public const int TITLE = 96;
    public const int HEADING = 72;
    public const int FIGURE = 60;
    public const int BODY = 46;
    public const int CAPTION = 36;

    public const float RADIUS_CARD = 48f;
    public const float RADIUS_BUTTON = 36f;
    public const float RADIUS_SMALL = 24f;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// A screen's canvas under <paramref name="parent"/>, drawn in <paramref name="sortingOrder"/>, with the view areas
    /// the canvas module fits to the safe area; gives its canvas component and the innermost area, where content goes.
    /// </summary>
    public static (Varnholt.Core.VCanvasBehaviour Canvas, RectTransform Area) ScreenCanvas(Transform parent, int sortingOrder)
    {
        var go = new GameObject("Canvas", typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        SceneObjects.Scaler(go, GameAssets.ReferenceResolution);
        var area = Fill(Fill(Fill(go.Transform, "ViewArea"), "ViewArea_Vertical"), "ViewArea_Horizontal");
        return (go.AddComponent<Varnholt.Core.VCanvasBehaviour>(), area);
    }

    /// <summary>The dark ground over the whole of a screen; it takes no touches.</summary>
    public static Image Background(RectTransform area)
    {
        var image = Fill(area, "Background").GameObject.AddComponent<Image>();
        image.Color = Ground;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The product's name over a row of the five game colours, in the middle of <paramref name="parent"/>.</summary>
    public static void Brand(Transform parent, string productName)
    {
        Label(parent, "Title", productName, HERO, Ink, TextAnchor.MiddleCenter, Centre, new Vector2(0f, 70f), new Vector2(1000f, 200f));
        var colours = Online.VriskDef.COLOR_GAMES;
        for (var i = 0; i < colours.Length; i++)
        {
            var dot = Box(parent, "Dot" + i, Centre, new Vector2(64f * (i - (colours.Length - 1) / 2f), -90f), new Vector2(32f));
            var image = dot.GameObject.AddComponent<Image>();
            image.Sprite = Resources.Load<Sprite>(FieldObjects.DISC_TEXTURE);
            image.Color = colours[i];
            image.RaycastTarget = false;
        }
    }

    /// <summary>A child rectangle anchored at one point of its parent, its pivot on that point.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Box(parent, name, anchor, anchor, position, size);

    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, worldPositionStays: false);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, pivot);
        (rect.AnchoredPosition, rect.SizeDelta) = (position, size);
        return rect;
    }

    /// <summary>A child stretched over its parent, <paramref name="inset"/> in from every edge.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, worldPositionStays: false);
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        (rect.OffsetMin, rect.OffsetMax) = (new Vector2(inset), new Vector2(-inset));
        return rect;
    }

    /// <summary>A rounded shape filling <paramref name="rect"/>; it takes pointer hits only when asked.</summary>
    public static Image Rounded(RectTransform rect, Color colour, float radius, bool raycastTarget = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        var scale = RoundedRadiusPixels / radius;
        image.Sprite = Sliced(ROUNDED_TEXTURE, 100f * scale, RoundedBorderPixels);
        image.Type = ImageType.Sliced;
        image.Color = colour;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>
    /// A panel of the style: a soft shadow, then a rounded face, both children of <paramref name="rect"/>, so they
    /// move with it. Content added to <paramref name="rect"/> afterwards draws over the face.
    /// </summary>
    public static Image Panel(RectTransform rect, Color colour, float radius, bool raycastTarget = false)
    {
        var spread = radius;
        var shadow = Fill(rect, "Shadow", -spread);
        shadow.AnchoredPosition = new Vector2(0f, -spread / 3f);
        var image = shadow.GameObject.AddComponent<Image>();
        image.Sprite = Sliced(SHADOW_TEXTURE, 100f * RoundedRadiusPixels / radius, ShadowBorderPixels);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return Rounded(Fill(rect, "Face"), colour, radius, raycastTarget);
    }

    public static Text Label(Transform parent, string name, string value, int size, Color colour, TextAnchor alignment,
        Vector2 anchor, Vector2 position, Vector2 box)
    {
        var rect = Box(parent, name, anchor, position, box);
        return Text(rect, value, size, colour, alignment);
    }

    /// <summary>Plain text over the whole of <paramref name="rect"/>: markup in it shows as typed.</summary>
    public static Text Text(RectTransform rect, string value, int size, Color colour, TextAnchor alignment)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Font = Resources.Load<Font>(GameAssets.FONT_PATH);
        text.Value = value;
        text.FontSize = size;
        text.Color = colour;
        text.Alignment = alignment;
        text.SupportRichText = false;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A white icon at its shown size, tinted by <paramref name="colour"/>.</summary>
    public static Image Icon(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, Color colour)
    {
        var sprite = IconSprite(icon);
        var rect = Box(parent, name, anchor, position, sprite.Rect.Size / (ICON_PIXELS_PER_UNIT / 100f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    public static Sprite IconSprite(string icon)
    {
        var texture = Resources.Load<Texture2D>(ICONS_PATH + icon)
            ?? throw new InvalidOperationException($"There is no icon \"{icon}\".");
        return Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), Centre, ICON_PIXELS_PER_UNIT);
    }

    static Sprite Sliced(string path, float pixelsPerUnit, float border)
    {
        var texture = Resources.Load<Texture2D>(path) ?? throw new InvalidOperationException($"There is no picture \"{path}\".");
        return Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), Centre, pixelsPerUnit, new Vector4(border));
    }
}
