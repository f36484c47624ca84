using System.Globalization;

namespace Engine;

/// <summary>
/// The style stacks of rich text. A tag is taken only when it is well formed: known name, valid value, and for an
/// end tag a matching open tag; anything else is ordinary text. Each tag kind nests on its own stack, so
/// "&lt;b&gt;&lt;i&gt;x&lt;/b&gt;&lt;/i&gt;" still closes both.
/// </summary>
internal sealed class RichTextTags
{
    static readonly Dictionary<string, uint>.AlternateLookup<ReadOnlySpan<char>> ColorNames = new Dictionary<string, uint>
    {
        ["aqua"] = 0x00FFFFFF, ["black"] = 0x000000FF, ["blue"] = 0x0000FFFF, ["brown"] = 0xA52A2AFF,
        ["cyan"] = 0x00FFFFFF, ["darkblue"] = 0x0000A0FF, ["fuchsia"] = 0xFF00FFFF, ["green"] = 0x008000FF,
        ["grey"] = 0x808080FF, ["lightblue"] = 0xADD8E6FF, ["lime"] = 0x00FF00FF, ["magenta"] = 0xFF00FFFF,
        ["maroon"] = 0x800000FF, ["navy"] = 0x000080FF, ["olive"] = 0x808000FF, ["orange"] = 0xFFA500FF,
        ["purple"] = 0x800080FF, ["red"] = 0xFF0000FF, ["silver"] = 0xC0C0C0FF, ["teal"] = 0x008080FF,
        ["white"] = 0xFFFFFFFF, ["yellow"] = 0xFFFF00FF,
    }.GetAlternateLookup<ReadOnlySpan<char>>();

    // Longer than any valid tag; bounds the search for '>' so text full of '<' stays linear.
    const int MaxTagLength = 24;

    uint[] colors = new uint[4];
    float[] sizes = new float[4];
    int colorDepth, sizeDepth, boldDepth, italicDepth;
    float baseSize;
    uint baseColor;

    public TextStyle Style => new(
        sizeDepth > 0 ? sizes[sizeDepth - 1] : baseSize,
        colorDepth > 0 ? colors[colorDepth - 1] : baseColor,
        boldDepth > 0,
        italicDepth > 0);

    public void Reset(float size, uint color)
    {
        (baseSize, baseColor) = (size, color);
        colorDepth = sizeDepth = boldDepth = italicDepth = 0;
    }

    /// <summary>Applies the tag that starts at <paramref name="start"/> (a '&lt;') and gives its length, or returns false.</summary>
    public bool TryApply(string text, int start, out int length)
    {
        length = 0;
        int close = text.IndexOf('>', start + 1, Math.Min(MaxTagLength, text.Length - start - 1));
        if (close < 0) return false;
        var tag = text.AsSpan(start + 1, close - start - 1);
        if (!Apply(tag)) return false;
        length = close - start + 1;
        return true;
    }

    bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b": boldDepth++; return true;
            case "i": italicDepth++; return true;
            case "/b": return Pop(ref boldDepth);
            case "/i": return Pop(ref italicDepth);
            case "/color": return Pop(ref colorDepth);
            case "/size": return Pop(ref sizeDepth);
        }
        if (tag.StartsWith("color=") && TryParseColor(tag[6..], out uint color))
        {
            Push(ref colors, ref colorDepth, color);
            return true;
        }
        if (tag.StartsWith("size=") && float.TryParse(tag[5..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size) && size > 0f)
        {
            Push(ref sizes, ref sizeDepth, size);
            return true;
        }
        return false;
    }

    static bool Pop(ref int depth)
    {
        if (depth == 0) return false;
        depth--;
        return true;
    }

    static void Push<T>(ref T[] stack, ref int depth, T value)
    {
        if (depth == stack.Length) Array.Resize(ref stack, depth * 2);
        stack[depth++] = value;
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA" or a colour name, as 0xRRGGBBAA.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out uint rgba)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            var digits = value[1..];
            rgba = 0;
            if (digits.Length is not (6 or 8)
                || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint hex))
                return false;
            rgba = digits.Length == 6 ? hex << 8 | 0xFF : hex;
            return true;
        }
        return ColorNames.TryGetValue(value, out rgba);
    }
}
