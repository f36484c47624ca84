using Engine;

namespace Varnholt.Core;

/// <summary>By the name of the engine's current platform value.</summary>
public static class PlatformHelper
{
    public static bool IsWindows => Application.Platform.ToString().Contains("Windows", StringComparison.Ordinal);

    /// <summary>Every macOS platform value of the engine carries "Mac".</summary>
    public static bool IsMac => Application.Platform.ToString().Contains("Mac", StringComparison.Ordinal);
}
