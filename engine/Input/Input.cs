namespace Engine;

/// <summary>Per-frame input snapshot read by scripts; it changes only at the start of a frame.</summary>
public static partial class Input
{
    /// <summary>Written by the host while it polls.</summary>
    public static InputFeed Feed { get; } = new();

    /// <summary>When off, only the first finger is reported.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static bool TouchSupported { get; private set; }

    public static bool MousePresent { get; private set; } = true;

    public static int TouchCount => Feed.Touches.Snapshot.Count;

    /// <summary>Screen pixels, origin bottom-left, y up; z is 0.</summary>
    public static Vector3 MousePosition { get; private set; }

    public static Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Text typed since the last frame.</summary>
    public static string InputString { get; private set; } = "";

    /// <summary>Whether any key or mouse button is held.</summary>
    public static bool AnyKey => Feed.Keys.HeldCount + Feed.Buttons.HeldCount > 0;

    public static Touch GetTouch(int index)
    {
        var touches = Feed.Touches.Snapshot;
        return index >= 0 && index < touches.Count
            ? touches[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touches.Count} touches this frame.");
    }

    public static bool GetMouseButton(int button) => Feed.Buttons.IsHeld(InputFeed.ButtonIndex(button));

    public static bool GetMouseButtonDown(int button) => Feed.Buttons.WentDown(InputFeed.ButtonIndex(button));

    public static bool GetMouseButtonUp(int button) => Feed.Buttons.WentUp(InputFeed.ButtonIndex(button));

    public static bool GetKey(KeyCode key) => Feed.Keys.IsHeld(Feed.KeyIndex(key));

    public static bool GetKeyDown(KeyCode key) => Feed.Keys.WentDown(Feed.KeyIndex(key));

    public static bool GetKeyUp(KeyCode key) => Feed.Keys.WentUp(Feed.KeyIndex(key));

    /// <summary>P0, after the backend polled: turns the raw feed into this frame's snapshot.</summary>
    internal static void BeginFrame()
    {
        Feed.Buttons.BeginFrame();
        Feed.Keys.BeginFrame();
        Feed.Touches.BeginFrame(MultiTouchEnabled);
        TouchSupported = Feed.TouchSupported;
        MousePresent = Feed.MousePresent;
        MousePosition = new Vector3(Feed.MousePosition, 0f);
        MouseScrollDelta = Feed.TakeScroll();
        InputString = Feed.TakeText();
    }

    internal static void Reset()
    {
        Feed.Clear();
        MultiTouchEnabled = true;
        TouchSupported = false;
        MousePresent = true;
        MousePosition = Vector3.Zero;
        MouseScrollDelta = Vector2.Zero;
        InputString = "";
    }
}
