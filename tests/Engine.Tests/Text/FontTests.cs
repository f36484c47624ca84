/*
 * Tests the TrueType reader against the shipped font, a small generated font and deliberately
 * damaged data. The shipped font supplies real metrics and character maps, while MonoFont supplies
 * kerning and advances with known numbers. The helpers at the end find a table's directory record
 * and patch single fields, so that each altered font differs from a readable one in one respect.
 * Damaged data must surface as a FormatException, not as an indexing error.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Text;

public sealed class FontTests
{
    [Fact]
    public void The_shipped_font_gives_its_vertical_metrics()
    {
        var font = FontFiles.Gothic;

        Assert.Equal(("VL-PGothic-Regular", 1000, 1000, -270, 0, 17320),
            (font.Name, font.UnitsPerEm, font.Ascender, font.Descender, font.LineGap, font.GlyphCount));
        // Line height is ascender minus descender plus line gap: 1000 + 270 + 0 = 1270.
        Assert.Equal(1270, font.LineHeight);
    }

    [Theory]
    [InlineData('あ', true)]
    [InlineData('漢', true)]
    [InlineData('。', true)]
    [InlineData('A', true)]
    [InlineData('\u0378', false)]
    [InlineData(0x1B000, true)]
    [InlineData(0x1F9FF, false)]
    public void Characters_are_known_or_fall_back_to_notdef(int codePoint, bool known)
    {
        var font = FontFiles.Gothic;

        Assert.Equal(known, font.HasCharacter(codePoint));
        Assert.Equal(known, font.GlyphIndex(codePoint) != 0);
        // U+FFFF serves as a second unmapped character: both must get the advance of glyph 0,
        // .notdef.
        if (!known) Assert.Equal(font.AdvanceWidth(0xFFFF), font.AdvanceWidth(codePoint));
    }

    [Fact]
    public void Full_width_kana_is_one_em_and_latin_is_proportional()
    {
        var font = FontFiles.Gothic;

        Assert.Equal(font.UnitsPerEm, font.AdvanceWidth('あ'));
        Assert.Equal(font.UnitsPerEm, font.AdvanceWidth('漢'));
        Assert.InRange(font.AdvanceWidth(' '), 1, font.UnitsPerEm / 2);
        Assert.True(font.AdvanceWidth('i') < font.AdvanceWidth('W'));
        Assert.InRange(font.LeftSideBearing('W'), -100, 100);
    }

    // The shipped font carries both a format 12 and a format 4 map; hiding the first makes the reader use the second.
    [Fact]
    public void The_basic_plane_map_gives_the_same_glyphs_as_the_full_map()
    {
        var full = FontFiles.Gothic;
        var basic = Font.FromTtf(WithoutFormat12(FontFiles.Shipped), "basic");

        // The range covers 0 to 0xFFFE. Take(5) keeps a failure message short when many glyphs
        // differ.
        var differing = Enumerable.Range(0, 0xFFFF).Where(c => basic.GlyphIndex(c) != full.GlyphIndex(c)).Take(5);
        Assert.Empty(differing);
        // Format 4 holds 16-bit codes, so U+1B000 disappears with the full map, which proves that
        // the other map was really in use.
        Assert.Equal((true, false), (full.HasCharacter(0x1B000), basic.HasCharacter(0x1B000)));
    }

    [Fact]
    public void Kerning_pairs_and_shared_advances_are_read()
    {
        var font = Font.FromTtf(MonoFont.Build([('A', 'V', -120), ('T', 'o', -80)]), "mono");

        // Pairs are ordered: A before V is kerned, V before A is not.
        Assert.Equal((-120, -80, 0, 0), (font.Kerning('A', 'V'), font.Kerning('T', 'o'), font.Kerning('V', 'A'), font.Kerning('A', 'B')));
        // The kanji has no full metric of its own and takes the last advance, 1000; é lies outside
        // the mapped ranges and falls back to .notdef.
        Assert.Equal((1000, 1000, MonoFont.NotdefAdvance), (font.AdvanceWidth('A'), font.AdvanceWidth('語'), font.AdvanceWidth('\u00E9')));
        // Space is glyph 1, whose full metric has bearing 50; A is glyph 34 and reads its bearing
        // from the zero-filled list that follows the full metrics.
        Assert.Equal((50, 0), (font.LeftSideBearing(' '), font.LeftSideBearing('A')));
    }

    public static TheoryData<string, byte[]> BadData() => new()
    {
        { "empty", [] },
        { "text", "not a font at all"u8.ToArray() },
        { "CFF outlines", [.. "OTTO"u8, .. new byte[60]] },
        { "truncated", FontFiles.Shipped[..200] },
        { "no head table", Renamed(FontFiles.Shipped, "head", "hea_") },
        { "no cmap table", Renamed(FontFiles.Shipped, "cmap", "cmaq") },
        { "table past the end", WithTableLength(MonoFont.Build([]), "hmtx", 0x7FFF0000) },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void Data_that_is_not_a_TrueType_font_is_a_format_error(string what, byte[] data)
    {
        var error = Assert.Throws<FormatException>(() => Font.FromTtf(data, what));
        Assert.StartsWith("Font data", error.Message);
    }

    /// <summary>
    /// Returns the position of the directory record, not of the table. Records start at byte 12 and
    /// take 16 bytes each: tag, checksum, offset at +8 and length at +12.
    /// </summary>
    static int TableRecord(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
            if (font.AsSpan(12 + i * 16, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag))) return 12 + i * 16;
        throw new ArgumentException(tag);
    }

    /// <summary>
    /// Works on a clone because the shipped bytes are shared. The new tag must also have four
    /// characters, or it would spill into the checksum.
    /// </summary>
    static byte[] Renamed(byte[] font, string tag, string newTag)
    {
        var copy = (byte[])font.Clone();
        System.Text.Encoding.ASCII.GetBytes(newTag).CopyTo(copy, TableRecord(copy, tag));
        return copy;
    }

    /// <summary>
    /// Writes into the array it is given, so pass a freshly built font and not the shared bytes.
    /// </summary>
    static byte[] WithTableLength(byte[] font, string tag, int length)
    {
        BinaryPrimitives.WriteInt32BigEndian(font.AsSpan(TableRecord(font, tag) + 12), length);
        return font;
    }

    static byte[] WithoutFormat12(byte[] font)
    {
        var copy = (byte[])font.Clone();
        int cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(copy.AsSpan(TableRecord(copy, "cmap") + 8));
        int count = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(cmap + 2));
        for (int i = 0; i < count; i++)
        {
            // After a 4-byte header, each 8-byte record holds platform, encoding and a subtable
            // offset counted from the start of cmap.
            int record = cmap + 4 + i * 8;
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(copy.AsSpan(record + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(sub)) == 12)
                BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(record), 1);
        }
        return copy;
    }
}
