using System.Diagnostics.CodeAnalysis;

namespace Varnholt.Core;

public static class StringMisc
{
    public static string FormatArgs(this string str, params object?[] args) => string.Format(str, args);

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? str) => string.IsNullOrEmpty(str);

    /// <summary>
    /// Empty text gives false, and so do signs, separators and non-ASCII digits: "042" passes, "-1"
    /// and "1.5" do not.
    /// </summary>
    public static bool IsDigitsOnly(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length > 0 && text.All(char.IsAsciiDigit);
    }
}
