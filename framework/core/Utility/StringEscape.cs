using System.Text.RegularExpressions;

namespace Varnholt.Core;

public static class StringEscape
{
    public static string Escape(this string self) => Regex.Escape(self);

    public static string Unescape(this string self)
    {
        ArgumentNullException.ThrowIfNull(self);
        // The platform drops a lone trailing backslash silently; that would lose a character.
        var trailing = self.Length - self.TrimEnd('\\').Length;
        if (trailing % 2 == 1)
            throw new ArgumentException("The text ends in an unfinished escape.", nameof(self));
        return Regex.Unescape(self);
    }
}
