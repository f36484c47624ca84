/*
 * A resource path and a set of opaque colours, each with alpha 255, shared by name among the
 * editor tools.
 */
using Engine;

namespace Varnholt.Core;

/// <summary>Constants of the editor tools.</summary>
public static class PeripheralDef
{
    /// <summary>
    /// Ends in a slash, so a relative path can be appended directly.
    /// </summary>
    public const string PATH_RESOURCES_EDITOR_ROOT = "ResourcesEditor/";

    /// <summary>
    /// Components run red, green, blue, alpha. The colours are static readonly because a
    /// constructed value cannot be const.
    /// </summary>
    public static readonly Color32 COLOR_EDITOR_DEFAULT_BACKGROUND = new(194, 194, 194, 255);
    public static readonly Color32 COLOR_EDITOR_DEFAULT_BACKGROUND_PRO = new(56, 56, 56, 255);
    public static readonly Color32 COLOR_EDITOR_DEFAULT_TEXT_PRO = new(180, 180, 180, 255);
    public static readonly Color32 COLOR_EDITOR_DEFAULT_LINE = new(89, 89, 89, 255);
    public static readonly Color32 COLOR_DEFAULT_RED = new(239, 80, 80, 255);
    public static readonly Color32 COLOR_DEFAULT_GREEN = new(93, 173, 57, 255);
}
