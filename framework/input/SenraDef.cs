using Engine;
using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>
/// The input module's constants. Distance thresholds are physical and turned into screen pixels from
/// the screen density by <see cref="Init()"/>; before it the derived values are 0.
/// </summary>
public static class SenraDef
{
    public const float CM_TO_INCH = 0.39370078f;
    public const float INCH_TO_CM = 2.54f;
    public const float TAP_DISTANCE_LIMIT = 0.5f;
    public const float SWIPE_MINIMUM_TIME = 0.01f;
    public const float SWIPE_MINIMUM_DISTANCE = 0.1f;

    static SenraDef() => FrameworkStatics.Track(Reset);

    public static float Dpi { get; private set; } = Screen.FallbackDpi;

    public static float NativeDPI { get; private set; } = Screen.FallbackDpi;

    /// <summary>Screen pixels per centimetre.</summary>
    public static float CM_TO_DOT { get; private set; }

    public static float DOT_TO_CM { get; private set; }

    public static float TAP_SQUARED_DISTANCE_LIMIT_IN_PIXELS { get; private set; }

    public static float SWIPE_SQUARED_MINIMUM_DISTANCE_IN_PIXELS { get; private set; }

    public static void Init() => Init(Screen.Dpi);

    /// <summary>
    /// A density of 0, below 0 or not finite counts as unknown and takes the 96 dpi start value, so the
    /// thresholds never become 0 or infinite.
    /// </summary>
    internal static void Init(float reportedDpi)
    {
        UpdateDPI(reportedDpi);
        CM_TO_DOT = Dpi * CM_TO_INCH;
        DOT_TO_CM = 1f / CM_TO_DOT;
        TAP_SQUARED_DISTANCE_LIMIT_IN_PIXELS = Squared(CM_TO_DOT * TAP_DISTANCE_LIMIT);
        SWIPE_SQUARED_MINIMUM_DISTANCE_IN_PIXELS = Squared(CM_TO_DOT * SWIPE_MINIMUM_DISTANCE);
    }

    static void UpdateDPI(float reportedDpi)
    {
        NativeDPI = float.IsFinite(reportedDpi) && reportedDpi > 0f ? reportedDpi : Screen.FallbackDpi;
        Dpi = NativeDPI;
    }

    static float Squared(float value) => value * value;

    static void Reset()
    {
        Dpi = NativeDPI = Screen.FallbackDpi;
        CM_TO_DOT = DOT_TO_CM = TAP_SQUARED_DISTANCE_LIMIT_IN_PIXELS = SWIPE_SQUARED_MINIMUM_DISTANCE_IN_PIXELS = 0f;
    }
}
