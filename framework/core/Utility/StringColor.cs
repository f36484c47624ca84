namespace Varnholt.Core;

public static class StringColor
{
    public static string Color(this string str, string color)
    {
        ArgumentNullException.ThrowIfNull(str);
        return $"<color={color}>{str}</color>";
    }

    public static string ColorGreen(this string str) => str.Color("green");

    public static string ColorBlue(this string str) => str.Color("blue");

    public static string ColorYellow(this string str) => str.Color("yellow");

    public static string ColorOrange(this string str) => str.Color("orange");

    public static string ColorCyan(this string str) => str.Color("cyan");

    public static string ColorAds(this string str) => str.Color("#E2041B");

    public static string ColorAnalytics(this string str) => str.Color("#F39800");

    public static string ColorPermission(this string str) => str.Color("#C3D825");
}
