/*
 * Makes UI children that fill their parent and sets up canvas scaling. Panel and Label both start
 * from Stretched and add one graphic to the new object, so size and place follow the parent.
 * Scaler works on an existing canvas object instead, and Look.ScreenCanvas uses it for its
 * canvases.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Scenes;

/// <summary>Small builders shared by the scene data.</summary>
static class SceneObjects
{
    /// <summary>A child with a rectangle transform stretched over its parent.</summary>
    public static GameObject Stretched(GameObject parent, string name)
    {
        // Naming RectTransform at creation is what lets the cast below succeed.
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent.Transform, false);
        var rect = (RectTransform)go.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return go;
    }

    /// <summary>
    /// Pointer hits are off by default, so a decorative panel does not block what lies under it.
    /// </summary>
    public static Image Panel(GameObject parent, string name, Color color, bool raycastTarget = false)
    {
        var image = Stretched(parent, name).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static CanvasScaler Scaler(GameObject go, Vector2 referenceResolution)
    {
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = referenceResolution;
        // Halfway between 0 for width and 1 for height, so both count equally when the screen's
        // shape differs from the reference.
        scaler.MatchWidthOrHeight = 0.5f;
        return scaler;
    }

    public static Text Label(GameObject parent, string name, string value, int size, Color color)
    {
        var text = Stretched(parent, name).AddComponent<Text>();
        text.Font = Resources.Load<Font>(GameAssets.FONT_PATH);
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
