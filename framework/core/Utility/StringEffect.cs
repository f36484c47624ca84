/*
 * Wraps text in bold or italic tags; calls can be chained to nest them, and null throws.
 */
namespace Varnholt.Core;

public static class StringEffect
{
    public static string Bold(this string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return $"<b>{str}</b>";
    }

    public static string Italic(this string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return $"<i>{str}</i>";
    }
}
