/*
 * Reads the metrics of a TrueType font out of the raw file bytes. Read checks the file version,
 * looks up each table by its four-letter tag in the directory, checks the head and count values,
 * and hands the table readers to the methods that build the per-glyph arrays and the kerning
 * pairs. Lengths stay in font units, to be scaled by size / UnitsPerEm. A missing required table
 * or a value that fails a check throws FormatException, while a missing kern table just gives an
 * empty dictionary.
 */
namespace Engine;

/// <summary>The tables of a TrueType file that metrics need: head, hhea, maxp, hmtx, cmap and an optional kern.</summary>
internal sealed class TrueTypeTables
{
    const uint HeadMagic = 0x5F0F3CF5;

    public required int UnitsPerEm { get; init; }
    public required int Ascender { get; init; }
    public required int Descender { get; init; }
    public required int LineGap { get; init; }
    public required ushort[] Advances { get; init; }
    public required short[] LeftBearings { get; init; }
    public required CharacterMap Characters { get; init; }
    /// <summary>
    /// Keyed by glyph indices, not characters: the left glyph in the high 16 bits and the right one
    /// in the low, so 3 followed by 5 is 0x00030005.
    /// </summary>
    public required Dictionary<uint, short> Kerning { get; init; }

    public static TrueTypeTables Read(byte[] bytes)
    {
        var file = new FontDataReader(bytes, "offset table");
        if (bytes.Length < 12) throw new FormatException("Font data is not a TrueType font: too short for the offset table.");
        uint version = file.UInt32(0);
        if (version != 0x00010000 && version != 0x74727565) // 1.0 or 'true'
            throw new FormatException($"Font data is not a TrueType font: unknown file version 0x{version:X8}.");

        var head = Table(file, "head");
        if (head.UInt32(12) != HeadMagic) throw new FormatException("Font data is damaged: the head table has a wrong magic number.");
        int unitsPerEm = head.UInt16(18);
        // The lower bound also keeps zero out of later divisions by the units per em.
        if (unitsPerEm is < 16 or > 16384) throw new FormatException($"Font data is damaged: units per em {unitsPerEm} is out of range.");

        var hhea = Table(file, "hhea");
        int metricCount = hhea.UInt16(34);
        int glyphCount = Table(file, "maxp").UInt16(4);
        // ReadHorizontalMetrics repeats the last full metric, so there must be at least one.
        if (glyphCount == 0 || metricCount == 0 || metricCount > glyphCount)
            throw new FormatException($"Font data is damaged: {metricCount} horizontal metrics for {glyphCount} glyphs.");

        var (advances, bearings) = ReadHorizontalMetrics(Table(file, "hmtx"), metricCount, glyphCount);
        return new TrueTypeTables
        {
            UnitsPerEm = unitsPerEm,
            Ascender = hhea.Int16(4),
            Descender = hhea.Int16(6),
            LineGap = hhea.Int16(8),
            Advances = advances,
            LeftBearings = bearings,
            Characters = CharacterMap.Read(Table(file, "cmap"), glyphCount),
            Kerning = TryTable(file, "kern", out var kern) ? ReadKerning(kern) : [],
        };
    }

    static FontDataReader Table(FontDataReader file, string tag) =>
        TryTable(file, tag, out var table) ? table : throw new FormatException($"Font data is not a TrueType font: no '{tag}' table.");

    static bool TryTable(FontDataReader file, string tag, out FontDataReader table)
    {
        // Packs the tag as the file stores it, first letter highest: "head" becomes 0x68656164.
        // The tag must have four characters.
        uint wanted = (uint)tag[0] << 24 | (uint)tag[1] << 16 | (uint)tag[2] << 8 | tag[3];
        int count = file.UInt16(4);
        for (int i = 0; i < count; i++)
        {
            // A 12-byte header is followed by 16-byte records of tag, checksum, offset and length,
            // so the third record starts at 44. The checksum is not read.
            int record = 12 + i * 16;
            if (file.UInt32(record) != wanted) continue;
            uint offset = file.UInt32(record + 8), length = file.UInt32(record + 12);
            // Checked while still unsigned, since a larger value would turn negative in the casts
            // below.
            if (offset > int.MaxValue || length > int.MaxValue)
                throw new FormatException($"Font data is damaged: table '{tag}' lies outside the file.");
            table = file.Sub((int)offset, (int)length, tag);
            return true;
        }
        table = default;
        return false;
    }

    // Glyphs past the last full metric share its advance and keep only their own bearing.
    static (ushort[], short[]) ReadHorizontalMetrics(FontDataReader hmtx, int metricCount, int glyphCount)
    {
        var advances = new ushort[glyphCount];
        var bearings = new short[glyphCount];
        for (int g = 0; g < glyphCount; g++)
        {
            if (g < metricCount)
            {
                advances[g] = hmtx.UInt16(g * 4);
                bearings[g] = hmtx.Int16(g * 4 + 2);
            }
            else
            {
                advances[g] = advances[metricCount - 1];
                // Full metrics take 4 bytes and the lone bearings after them 2: with 3 metrics,
                // the bearing of glyph 5 is at 12 + 4 = 16.
                bearings[g] = hmtx.Int16(metricCount * 4 + (g - metricCount) * 2);
            }
        }
        return (advances, bearings);
    }

    // Only horizontal format 0 subtables of the version 0 layout; other kinds are skipped, not errors.
    static Dictionary<uint, short> ReadKerning(FontDataReader kern)
    {
        var pairs = new Dictionary<uint, short>();
        if (kern.UInt16(0) != 0) return pairs;
        int count = kern.UInt16(2), at = 4;
        for (int t = 0; t < count; t++)
        {
            int length = kern.UInt16(at + 2), coverage = kern.UInt16(at + 4);
            bool horizontal = (coverage & 0x1) != 0, minimum = (coverage & 0x2) != 0, cross = (coverage & 0x4) != 0;
            bool replace = (coverage & 0x8) != 0;
            // The high byte of coverage is the format and the low bits are flags: 0x0001 is read,
            // 0x0003 (minimum values) is skipped.
            if (coverage >> 8 == 0 && horizontal && !minimum && !cross)
            {
                int pairCount = kern.UInt16(at + 6);
                for (int p = 0; p < pairCount; p++)
                {
                    // The pairs follow a 6-byte subtable header and 8 bytes of pair count and
                    // search fields; each takes 6 bytes, two glyph indices and a value.
                    int pair = at + 14 + p * 6;
                    uint key = kern.UInt32(pair);
                    short value = kern.Int16(pair + 4);
                    // A pair met again adds up, so -50 and then 10 give -40, unless the subtable's
                    // replace flag makes its value override the sum.
                    pairs[key] = replace || !pairs.TryGetValue(key, out short sum) ? value : (short)(sum + value);
                }
            }
            // A length shorter than the subtable's own header can't lead to the next one; with 0
            // the same pairs would be read and added again.
            if (length < 6) break;
            at += length;
        }
        return pairs;
    }
}
