/*
 * Wraps text in rich-text color tags. The overloads taking a color value turn its channels into a
 * #RRGGBB string through Hex and pass that to the string overload, which the named shortcuts also
 * reach, so the tag is built in one place.
 */
using Engine;

namespace Varnholt.Core;

public static class StringColor
{
    public static string Color(this string str, string color)
    {
        // Interpolation would render null as an empty pair of tags, so null is rejected first.
        ArgumentNullException.ThrowIfNull(str);
        return $"<color={color}>{str}</color>";
    }

    /// <summary>Red, green and blue as two upper-case hexadecimal digits each; alpha is ignored.</summary>
    public static string Color(this string str, Color color) =>
        str.Color(Hex(ToByte(color.R), ToByte(color.G), ToByte(color.B)));

    /// <summary>
    /// Alpha is dropped here too, since Hex takes three channels.
    /// </summary>
    public static string Color(this string str, Color32 color) => str.Color(Hex(color.R, color.G, color.B));

    public static string ColorGreen(this string str) => str.Color("green");

    public static string ColorBlue(this string str) => str.Color("blue");

    public static string ColorYellow(this string str) => str.Color("yellow");

    public static string ColorOrange(this string str) => str.Color("orange");

    public static string ColorCyan(this string str) => str.Color("cyan");

    /// <summary>
    /// 226, 4, 27 becomes #E2041B.
    /// </summary>
    public static string ColorAds(this string str) => str.Color(new Color32(226, 4, 27, 255));

    public static string ColorAnalytics(this string str) => str.Color(new Color32(243, 152, 0, 255));

    public static string ColorPermission(this string str) => str.Color(ColorHelper.HexToRGBA(0xC3D825FF));

    /// <summary>
    /// X2 pads to two digits, so 4 gives 04 and the string keeps its seven characters.
    /// </summary>
    static string Hex(byte r, byte g, byte b) => $"#{r:X2}{g:X2}{b:X2}";

    // Truncated, and wrapped rather than clamped outside 0..1, as the tag has always been written.
    static byte ToByte(float channel) => unchecked((byte)(int)(channel * 255f));
}
