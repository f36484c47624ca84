/*
 * Wraps text in a rich-text size tag; the three presets go through Resize, which throws on null
 * text.
 */
namespace Varnholt.Core;

public static class StringSize
{
    public static string Resize(this string str, int size)
    {
        ArgumentNullException.ThrowIfNull(str);
        return $"<size={size}>{str}</size>";
    }

    public static string Small(this string str) => str.Resize(9);

    public static string Medium(this string str) => str.Resize(15);

    public static string Large(this string str) => str.Resize(30);
}
