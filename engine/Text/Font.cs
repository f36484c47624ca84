namespace Engine;

/// <summary>
/// Metrics of one TrueType font: what text layout needs to place glyphs (the outlines are drawn by the backend).
/// Values are in font units; multiply by <c>size / UnitsPerEm</c> for pixels.
/// </summary>
public sealed class Font : Asset
{
    readonly CharacterMap characters;
    readonly ushort[] advances;
    readonly short[] leftBearings;
    readonly Dictionary<uint, short> kerning;

    Font(string name, TrueTypeTables tables, byte[] data)
    {
        Name = name;
        Data = data;
        UnitsPerEm = tables.UnitsPerEm;
        Ascender = tables.Ascender;
        Descender = tables.Descender;
        LineGap = tables.LineGap;
        characters = tables.Characters;
        advances = tables.Advances;
        leftBearings = tables.LeftBearings;
        kerning = tables.Kerning;
    }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, positive.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline, negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Baseline to baseline distance of single-spaced lines.</summary>
    public int LineHeight => Ascender - Descender + LineGap;

    public int GlyphCount => advances.Length;

    /// <summary>The .ttf file itself, from which the backend rasterises the outlines.</summary>
    internal byte[] Data { get; }

    /// <summary>Reads a font from the bytes of a .ttf file. Data that is not a TrueType font is a <see cref="FormatException"/>.</summary>
    public static Font FromTtf(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(name);
        return new Font(name, TrueTypeTables.Read(data), data);
    }

    public bool HasCharacter(int codePoint) => characters.GlyphIndex(codePoint) != 0;

    /// <summary>The glyph index of a code point; 0, the font's .notdef glyph, when it has none.</summary>
    public int GlyphIndex(int codePoint) => characters.GlyphIndex(codePoint);

    /// <summary>Advance width; a missing character gets the .notdef glyph's.</summary>
    public int AdvanceWidth(int codePoint) => advances[characters.GlyphIndex(codePoint)];

    public int LeftSideBearing(int codePoint) => leftBearings[characters.GlyphIndex(codePoint)];

    /// <summary>Horizontal adjustment between two adjacent characters; 0 without a pair entry.</summary>
    public int Kerning(int leftCodePoint, int rightCodePoint)
    {
        if (kerning.Count == 0) return 0;
        uint key = (uint)characters.GlyphIndex(leftCodePoint) << 16 | (uint)characters.GlyphIndex(rightCodePoint);
        return kerning.TryGetValue(key, out short value) ? value : 0;
    }

    public override string ToString() => Name;
}
