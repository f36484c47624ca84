namespace Engine;

/// <summary>The drawing surface as scripts see it, in pixels. The host reports changes while it polls.</summary>
public static partial class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float FallbackDpi = 96f;

    static Rect? safeArea;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Pixels per inch; 96 when the host cannot tell.</summary>
    public static float Dpi { get; private set; } = FallbackDpi;

    /// <summary>The part of the screen free of notches and bars, in pixels, y up; the whole screen unless the host says otherwise.</summary>
    public static Rect SafeArea => safeArea ?? new Rect(0f, 0f, Width, Height);

    /// <summary>From the surface's shape: a square or taller surface is upright.</summary>
    public static ScreenOrientation Orientation =>
        Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    /// <summary>Host side. A density of 0, below 0 or not a number means unknown.</summary>
    public static void SetSize(int width, int height, float dpi)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Dpi = float.IsFinite(dpi) && dpi > 0f ? dpi : FallbackDpi;
    }

    /// <summary>Host side; null gives back the whole screen.</summary>
    public static void SetSafeArea(Rect? area) => safeArea = area;

    internal static void Reset()
    {
        SetSize(DefaultWidth, DefaultHeight, FallbackDpi);
        safeArea = null;
    }
}
