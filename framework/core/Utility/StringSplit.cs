namespace Varnholt.Core;

public static class StringSplit
{
    /// <summary>
    /// Instance methods win over extensions, so this binds to string.Split and does not recurse.
    /// </summary>
    public static string[] Split(this string self, char separator) => self.Split(separator, StringSplitOptions.None);

    public static string[] Split(this string self, char separator, StringSplitOptions options) => self.Split(separator, options);
}
