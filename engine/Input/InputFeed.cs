using System.Text;

namespace Engine;

/// <summary>
/// The raw input a host writes while it polls (main thread). Positions are screen pixels with the origin at
/// the bottom-left, y up. The frame turns the feed into the <see cref="Input"/> snapshot.
/// </summary>
public sealed class InputFeed
{
    internal const int MouseButtonCount = 3;

    readonly StringBuilder typed = new();
    Vector2 scroll;

    internal HeldStates Buttons { get; } = new(MouseButtonCount);

    internal HeldStates Keys { get; } = new(Enum.GetValues<KeyCode>().Max(key => (int)key) + 1);

    internal TouchTracker Touches { get; } = new();

    public Vector2 MousePosition { get; set; }

    public bool MousePresent { get; set; } = true;

    public bool TouchSupported { get; set; }

    /// <summary>Button 0 is the left, 1 the right, 2 the middle button.</summary>
    public void SetMouseButton(int button, bool held) => Buttons.Request(ButtonIndex(button), held);

    /// <summary>Adds wheel motion; y is positive when the wheel turns away from the user.</summary>
    public void AddScroll(Vector2 delta) => scroll += delta;

    public void SetKey(KeyCode key, bool held) => Keys.Request(KeyIndex(key), held);

    public void AddText(string text) => typed.Append(text);

    /// <summary>The finger is down at this position; call again when it moves.</summary>
    public void HoldTouch(int fingerId, Vector2 position) => Touches.Hold(fingerId, position);

    public void ReleaseTouch(int fingerId) => Touches.Release(fingerId, canceled: false);

    public void CancelTouch(int fingerId) => Touches.Release(fingerId, canceled: true);

    /// <summary>A touch with a phase of the host's choosing, seen in the next frame only.</summary>
    public void PostTouch(Touch touch) => Touches.Post(touch);

    internal Vector2 TakeScroll()
    {
        var taken = scroll;
        scroll = Vector2.Zero;
        return taken;
    }

    internal string TakeText()
    {
        if (typed.Length == 0)
            return "";
        var taken = typed.ToString();
        typed.Clear();
        return taken;
    }

    internal static int ButtonIndex(int button) =>
        button is >= 0 and < MouseButtonCount
            ? button
            : throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0 (left), 1 (right) and 2 (middle).");

    internal int KeyIndex(KeyCode key) =>
        (int)key >= 0 && (int)key < Keys.Count
            ? (int)key
            : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key the engine reports.");

    internal void Clear()
    {
        typed.Clear();
        scroll = Vector2.Zero;
        Buttons.Clear();
        Keys.Clear();
        Touches.Clear();
        MousePosition = Vector2.Zero;
        MousePresent = true;
        TouchSupported = false;
    }
}
