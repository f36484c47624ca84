/*
 * Builds a share sheet from a share intent and puts it on a canvas of its own. Show is the way in:
 * it closes the sheet before, creates the controls in code, wires the two buttons to CopyText and
 * Close, and records the new sheet in a static field. The sheet owns the texture decoded for its
 * thumbnail and frees it when it is destroyed.
 */
using Desktop.Scenes;
using Engine;
using Engine.UI;
using Varnholt.Outra.SocialHub;
using Object = Engine.Object;

namespace Desktop.Native;

/// <summary>
/// The window's share sheet, over everything else: the chooser's title, the shared text, the image's thumbnail, and
/// buttons to copy the text and to close. One is shown at a time; a new share replaces it.
/// </summary>
public sealed class ShareSheet : Behaviour
{
    public const int SortingOrder = 30000;
    public const string CopyLabel = "Copy text";
    public const string CloseLabel = "Close";
    const float ThumbnailSide = 300f;

    static readonly Color Shade = new(0f, 0f, 0f, 0.6f);
    static readonly Color Card = new(0.95f, 0.95f, 0.95f);
    static readonly Color Ink = new(0.1f, 0.1f, 0.1f);
    static readonly Color ButtonColour = new(0.25f, 0.45f, 0.85f);

    /// <summary>
    /// May still refer to a sheet destroyed without Close, so read it through Shown, which counts a
    /// destroyed one as none.
    /// </summary>
    static ShareSheet? shown;

    Texture2D? thumbnail;

    /// <summary>The sheet on the screen, if any.</summary>
    public static ShareSheet? Shown => shown is { IsDestroyed: false } ? shown : null;

    public string Title { get; private set; } = "";

    public string Message { get; private set; } = "";

    /// <summary>
    /// Null until Show assigns it after AddComponent, as is CloseButton; a sheet added in any other
    /// way has neither.
    /// </summary>
    public Button CopyButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public RawImage? Thumbnail { get; private set; }

    public static ShareSheet Show(ShareIntent chooser)
    {
        // Closing first also clears the static field, so two sheets are never recorded at once.
        Shown?.Close();
        // An event system already current is kept; one is created only where there is none.
        if (EventSystem.Current is null)
            new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneKit.Canvas("ShareSheet", SortingOrder);
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var sheet = canvas.GameObject.AddComponent<ShareSheet>();
        sheet.Title = chooser.ChooserTitle;
        sheet.Message = chooser.Extra(AndroidNativeShareDriver.EXTRA_TEXT) ?? "";
        // The shade takes every click, so nothing under the sheet reacts while it is open.
        SceneKit.Fill("Shade", canvas.Transform).GameObject.AddComponent<Image>().Color = Shade;
        var card = SceneKit.Image("Card", canvas.Transform, new Vector2(270f, 480f), new Vector2(460f, 640f), Card).Transform;
        SceneKit.Label("Title", card, new Vector2(230f, 590f), new Vector2(420f, 60f), sheet.Title, 34, Ink);
        if (chooser.Extra(AndroidNativeShareDriver.EXTRA_STREAM) is { } uri && Load(uri) is { } image)
        {
            sheet.thumbnail = image;
            // Fits the longer side to 300 and keeps the proportions: 600 by 400 gives a scale of
            // 0.5 and a box of 300 by 200. A smaller image is enlarged.
            var scale = ThumbnailSide / Math.Max(image.Width, image.Height);
            var raw = SceneKit.Box("Thumbnail", card, new Vector2(230f, 380f), new Vector2(image.Width * scale, image.Height * scale)).GameObject.AddComponent<RawImage>();
            raw.Texture = image;
            raw.RaycastTarget = false;
            sheet.Thumbnail = raw;
        }
        SceneKit.Label("Text", card, new Vector2(230f, 170f), new Vector2(420f, 80f), sheet.Message, 28, Ink);
        // With buttons 200 wide, centres at 120 and 340 span 20 to 220 and 240 to 440 on the 460
        // wide card.
        sheet.CopyButton = ButtonOn(card, "Copy", new Vector2(120f, 60f), CopyLabel, sheet.CopyText);
        sheet.CloseButton = ButtonOn(card, "Close", new Vector2(340f, 60f), CloseLabel, sheet.Close);
        shown = sheet;
        return sheet;
    }

    public void CopyText() => Clipboard.Text = Message;

    public void Close()
    {
        // A sheet already replaced may be closed again; the check keeps it from clearing its
        // successor's entry.
        if (shown == this)
            shown = null;
        Destroy(GameObject);
    }

    /// <summary>
    /// Frees the texture here rather than in Close, so it also goes when the sheet is destroyed by
    /// other means.
    /// </summary>
    protected internal override void OnDestroy()
    {
        if (thumbnail is not null)
            Object.Destroy(thumbnail);
    }

    /// <summary>
    /// Expects an absolute URI of a local PNG. An unreadable file or malformed URI gives a warning
    /// and null, and Show then leaves the thumbnail out; exception types not listed in the catch
    /// reach Show's caller.
    /// </summary>
    static Texture2D? Load(string uri)
    {
        try
        {
            return Texture2D.FromPng(File.ReadAllBytes(new Uri(uri).LocalPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or UriFormatException)
        {
            Engine.Debug.LogWarning($"Share sheet: no thumbnail of {uri}: {e.Message}");
            return null;
        }
    }

    static Button ButtonOn(Transform parent, string name, Vector2 centre, string caption, Action click)
    {
        var button = SceneKit.Button(name, parent, centre, new Vector2(200f, 70f), ButtonColour, caption, click);
        var text = button.GetComponentInChildren<Text>()!;
        (text.FontSize, text.Color) = (28, Color.White);
        return button;
    }
}
