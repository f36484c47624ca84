using System.Globalization;

namespace Game.Overlay;

/// <summary>
/// The running time's texts, made once for the culture's number format: play shows a new one every frame, and
/// formatting it afresh would make a string a frame. A time past the table is formatted as usual.
/// </summary>
static class RunningTimeTexts
{
    const int Hundredths = 10_000;
    static (NumberFormatInfo? Format, string[] Texts) table = (null, []);

    public static string Of(float time)
    {
        Span<char> chars = stackalloc char[32];
        if (!time.TryFormat(chars, out var written, DisplayGameInfo.FORMAT_RUNNING_TIME))
            return time.ToString(DisplayGameInfo.FORMAT_RUNNING_TIME);
        chars = chars[..written];
        var format = NumberFormatInfo.CurrentInfo;
        if (!ReferenceEquals(format, table.Format))
            table = (format, Table(format));
        var texts = table.Texts;
        var index = Index(chars);
        return index >= 0 && chars.SequenceEqual(texts[index]) ? texts[index] : new string(chars);
    }

    // The hundredths the digits stand for, or -1 past the table.
    static int Index(ReadOnlySpan<char> chars)
    {
        var value = 0;
        foreach (var c in chars)
        {
            if (!char.IsAsciiDigit(c))
                continue;
            value = value * 10 + (c - '0');
            if (value >= Hundredths)
                return -1;
        }
        return value;
    }

    static string[] Table(NumberFormatInfo format)
    {
        var texts = new string[Hundredths];
        for (var i = 0; i < Hundredths; i++)
            texts[i] = (i / 100m).ToString(DisplayGameInfo.FORMAT_RUNNING_TIME, format);
        return texts;
    }
}
