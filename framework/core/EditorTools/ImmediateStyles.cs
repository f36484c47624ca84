/*
 * Base styles that SceneKeeperDef copies and then adjusts; as each property builds its style on
 * read, changing one instance cannot alter another caller's.
 */
using Engine;

namespace Varnholt.Core;

/// <summary>The tool GUI's built-in styles; each read gives a fresh instance.</summary>
public static class ImmediateStyles
{
    /// <summary>
    /// Offsets run left, right, top, bottom, so the padding is 6 pixels at the sides and 2 above
    /// and below.
    /// </summary>
    public static ImmediateStyle ToolbarButton => new("ToolbarButton")
    {
        FontSize = 11,
        Alignment = TextAnchor.MiddleCenter,
        Margin = new(0, 0, 0, 0),
        Padding = new(6, 6, 2, 2),
    };

    public static ImmediateStyle LargeMiddleButton => new("LargeMiddleButton")
    {
        FontSize = 12,
        Alignment = TextAnchor.MiddleCenter,
        Margin = new(4, 4, 4, 4),
        Padding = new(8, 8, 4, 4),
    };
}
