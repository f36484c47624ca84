/*
 * Builds a minimal TrueType font byte by byte for tests that need exact advances and kerning.
 * Build makes each table separately, and File then puts them behind a directory with padded
 * offsets. Glyph numbers come from the order of the Mapped ranges, with 0 kept for .notdef, so the
 * character map, the glyph count and the kerning pairs must all count the ranges the same way. No
 * outline tables are written, so the font serves for measuring and not for drawing.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Text;

/// <summary>
/// A small TrueType file made in memory: units per em 1000, ascender 800, descender -200, every mapped character
/// one em wide and .notdef 600 wide, so layouts can be checked with round numbers. Kerning pairs are optional.
/// </summary>
static class MonoFont
{
    public const int NotdefAdvance = 600;

    /// <summary>
    /// Keep the ranges ascending and apart, as format 12 requires of its groups. Adding one
    /// renumbers the glyphs of the ranges after it.
    /// </summary>
    static readonly (int First, int Last)[] Mapped = [(0x20, 0x7E), (0x3000, 0x30FF), (0x4E00, 0x9FFF), (0xFF00, 0xFFEF)];

    static readonly Lazy<Font> Plain = new(() => Font.FromTtf(Build([]), "mono"));

    public static Font Font => Plain.Value;

    public static byte[] Build((char Left, char Right, short Value)[] kerning)
    {
        // One for .notdef plus 95 + 256 + 20992 + 240 mapped characters gives 21584.
        int glyphCount = 1 + Mapped.Sum(r => r.Last - r.First + 1);
        var tables = new List<(string Tag, byte[] Data)>
        {
            ("cmap", Cmap()),
            ("head", Head()),
            ("hhea", Hhea()),
            ("hmtx", Hmtx(glyphCount)),
            ("maxp", Maxp(glyphCount)),
        };
        if (kerning.Length > 0) tables.Add(("kern", Kern(kerning)));
        return File(tables);
    }

    /// <summary>
    /// Skips the sizes of the earlier ranges: 'A' is 1 + 0x41 - 0x20 = 34, and U+3000 is 1 + 95 =
    /// 96.
    /// </summary>
    public static int GlyphOf(char c)
    {
        int glyph = 1;
        foreach (var (first, last) in Mapped)
        {
            if (c >= first && c <= last) return glyph + c - first;
            glyph += last - first + 1;
        }
        throw new ArgumentOutOfRangeException(nameof(c));
    }

    static byte[] File(List<(string Tag, byte[] Data)> tables)
    {
        int offset = 12 + tables.Count * 16;
        // Each table is padded to a multiple of four, so the 54 bytes of head take 56. The
        // directory still records the unpadded length.
        var bytes = new byte[offset + tables.Sum(t => (t.Data.Length + 3) & ~3)];
        Put32(bytes, 0, 0x00010000);
        Put16(bytes, 4, tables.Count);
        for (int i = 0; i < tables.Count; i++)
        {
            var (tag, data) = tables[i];
            int record = 12 + i * 16;
            for (int k = 0; k < 4; k++) bytes[record + k] = (byte)tag[k];
            Put32(bytes, record + 8, offset);
            Put32(bytes, record + 12, data.Length);
            data.CopyTo(bytes, offset);
            offset += (data.Length + 3) & ~3;
        }
        return bytes;
    }

    static byte[] Head()
    {
        var head = new byte[54];
        Put32(head, 0, 0x00010000);
        Put32(head, 12, 0x5F0F3CF5);
        Put16(head, 18, 1000);
        return head;
    }

    static byte[] Hhea()
    {
        var hhea = new byte[36];
        Put32(hhea, 0, 0x00010000);
        Put16(hhea, 4, 800);
        Put16(hhea, 6, -200);
        // The number of full metrics; it must match the two that Hmtx writes.
        Put16(hhea, 34, 2);
        return hhea;
    }

    static byte[] Maxp(int glyphCount)
    {
        var maxp = new byte[6];
        Put32(maxp, 0, 0x00005000);
        Put16(maxp, 4, glyphCount);
        return maxp;
    }

    // Two full metrics; every later glyph shares the second advance.
    static byte[] Hmtx(int glyphCount)
    {
        // Two 4-byte metrics, then a 2-byte bearing for each remaining glyph: 8 + 21582 * 2 =
        // 43172 bytes.
        var hmtx = new byte[8 + (glyphCount - 2) * 2];
        Put16(hmtx, 0, NotdefAdvance);
        Put16(hmtx, 4, 1000);
        Put16(hmtx, 6, 50);
        return hmtx;
    }

    static byte[] Cmap()
    {
        var cmap = new byte[12 + 16 + Mapped.Length * 12];
        Put16(cmap, 2, 1);
        Put16(cmap, 4, 3);
        Put16(cmap, 6, 10);
        Put32(cmap, 8, 12);
        Put16(cmap, 12, 12);
        // The subtable starts at byte 12, after the header and its one record, so its length
        // leaves those out: 76 - 12 = 64.
        Put32(cmap, 16, cmap.Length - 12);
        Put32(cmap, 24, Mapped.Length);
        int glyph = 1;
        for (int g = 0; g < Mapped.Length; g++)
        {
            int at = 28 + g * 12;
            Put32(cmap, at, Mapped[g].First);
            Put32(cmap, at + 4, Mapped[g].Last);
            Put32(cmap, at + 8, glyph);
            glyph += Mapped[g].Last - Mapped[g].First + 1;
        }
        return cmap;
    }

    static byte[] Kern((char Left, char Right, short Value)[] pairs)
    {
        // A 4-byte table header and a 14-byte subtable header put the first pair at byte 18. Pairs
        // are written in the order given, without sorting.
        var kern = new byte[4 + 14 + pairs.Length * 6];
        Put16(kern, 2, 1);
        Put16(kern, 6, kern.Length - 4);
        Put16(kern, 8, 0x0001);
        Put16(kern, 10, pairs.Length);
        for (int p = 0; p < pairs.Length; p++)
        {
            int at = 18 + p * 6;
            Put16(kern, at, GlyphOf(pairs[p].Left));
            Put16(kern, at + 2, GlyphOf(pairs[p].Right));
            Put16(kern, at + 4, pairs[p].Value);
        }
        return kern;
    }

    /// <summary>
    /// The cast keeps the low 16 bits, so negative values come out in two's complement: -200 is
    /// stored as 0xFF38.
    /// </summary>
    static void Put16(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)v);

    static void Put32(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), (uint)v);
}
