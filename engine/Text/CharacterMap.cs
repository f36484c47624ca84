/*
 * Maps Unicode code points to the glyph indices of a font. Read picks the best subtable of the
 * cmap table, has ReadFormat12 or ReadFormat4 turn it into ranges, and lets Trim cut the parts
 * that lead to no usable glyph. The constructor sorts the rest into three parallel arrays, which
 * GlyphIndex searches; the search counts on ranges that do not overlap.
 */
namespace Engine;

/// <summary>
/// Code point to glyph index, kept as sorted ranges in which glyph = code point + delta, so a lookup is one
/// binary search whatever the cmap subtable format was.
/// </summary>
internal sealed class CharacterMap
{
    /// <summary>
    /// Entry i of the three arrays describes one range, ordered by start, with both ends included.
    /// </summary>
    readonly int[] starts;
    readonly int[] ends;
    /// <summary>
    /// Often negative: with delta -29, code point 65 gives glyph 36.
    /// </summary>
    readonly int[] deltas;

    CharacterMap(List<(int Start, int End, int Delta)> ranges)
    {
        ranges.Sort((a, b) => a.Start.CompareTo(b.Start));
        starts = [.. ranges.Select(r => r.Start)];
        ends = [.. ranges.Select(r => r.End)];
        deltas = [.. ranges.Select(r => r.Delta)];
    }

    /// <summary>The glyph of a code point, or 0 (.notdef) when the font has none.</summary>
    public int GlyphIndex(int codePoint)
    {
        int lo = 0, hi = starts.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            if (codePoint < starts[mid]) hi = mid - 1;
            else if (codePoint > ends[mid]) lo = mid + 1;
            else return codePoint + deltas[mid];
        }
        return 0;
    }

    public static CharacterMap Read(FontDataReader cmap, int glyphCount)
    {
        int count = cmap.UInt16(2);
        // Rank 0 can never beat the initial bestRank, so unusable subtables are passed over; among
        // equal ranks the first record wins.
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int record = 4 + i * 8;
            // A subtable starts with its format number. It is read for every record, so a bad
            // offset throws even in a record that would not be chosen.
            int rank = Rank(cmap.UInt16(record), cmap.UInt16(record + 2), cmap.UInt16((int)Offset(cmap, record)));
            if (rank > bestRank) (best, bestRank) = ((int)Offset(cmap, record), rank);
        }
        if (best < 0) throw new FormatException("Font data has no Unicode character map of format 4 or 12.");

        var ranges = new List<(int Start, int End, int Delta)>();
        var table = cmap.From(best);
        if (table.UInt16(0) == 12) ReadFormat12(table, ranges);
        else ReadFormat4(table, ranges);
        return new CharacterMap(Trim(ranges, glyphCount));
    }

    // Glyph = c + delta rises with c, so a range's invalid glyphs (0 or beyond the font) sit at its ends.
    static List<(int, int, int)> Trim(List<(int Start, int End, int Delta)> ranges, int glyphCount)
    {
        var kept = new List<(int, int, int)>(ranges.Count);
        foreach (var (start, end, delta) in ranges)
        {
            // Solves 1 <= c + delta <= glyphCount - 1 for c. For 65 to 90 with delta -29 and 50
            // glyphs, the range becomes 65 to 78, whose last glyph is 49.
            int first = Math.Max(start, 1 - delta), last = Math.Min(end, glyphCount - 1 - delta);
            if (first <= last) kept.Add((first, last, delta));
        }
        return kept;
    }

    /// <summary>
    /// The upper bound lets callers cast the result to int without overflow.
    /// </summary>
    static uint Offset(FontDataReader cmap, int record) => cmap.UInt32(record + 4) is var o && o < int.MaxValue
        ? o : throw new FormatException("Font data is damaged: a character map offset is out of range.");

    // Full-range Unicode maps first, then the basic-plane ones; symbol and legacy encodings are not used.
    static int Rank(int platform, int encoding, int format)
    {
        bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
        if (!unicode) return 0;
        return format switch { 12 => 2, 4 => 1, _ => 0 };
    }

    static void ReadFormat12(FontDataReader table, List<(int, int, int)> ranges)
    {
        uint groups = table.UInt32(12);
        // Groups take 12 bytes each, so this rejects absurd counts before the loop and keeps the
        // offsets within int. The 16-byte header is not counted; a slightly excessive count fails
        // in the reader instead.
        if (groups > (uint)(table.Length / 12)) throw new FormatException("Font data is damaged: character map groups exceed the table.");
        for (int g = 0; g < groups; g++)
        {
            int at = 16 + g * 12;
            uint start = table.UInt32(at), end = table.UInt32(at + 4), glyph = table.UInt32(at + 8);
            // A malformed group is skipped alone and the rest of the map stays usable. The limits
            // also keep the casts below within int.
            if (start > end || end > 0x10FFFF || glyph > ushort.MaxValue) continue;
            ranges.Add(((int)start, (int)end, (int)glyph - (int)start));
        }
    }

    static void ReadFormat4(FontDataReader table, List<(int, int, int)> ranges)
    {
        int segments = table.UInt16(6) / 2;
        // Four parallel arrays of 16-bit values, with two padding bytes after the first. Three
        // segments put them at 14, 22, 28 and 34.
        int endsAt = 14, startsAt = 16 + segments * 2, deltasAt = startsAt + segments * 2, rangeOffsetsAt = deltasAt + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = table.UInt16(endsAt + s * 2), start = table.UInt16(startsAt + s * 2);
            int delta = table.Int16(deltasAt + s * 2);
            int rangeOffsetAt = rangeOffsetsAt + s * 2;
            int rangeOffset = table.UInt16(rangeOffsetAt);
            // A start of 0xFFFF marks the closing segment, which maps no character.
            if (start > end || start == 0xFFFF) continue;
            if (rangeOffset == 0)
            {
                AddSegment(ranges, start, end, delta);
                continue;
            }
            for (int c = start; c <= end; c++)
            {
                // The range offset counts from the position of its own entry, hence rangeOffsetAt
                // in the sum. A stored 0 means no glyph, and delta is not applied to it.
                int glyph = table.UInt16(rangeOffsetAt + rangeOffset + (c - start) * 2);
                if (glyph != 0) AddPoint(ranges, c, (glyph + delta) & 0xFFFF);
            }
        }
    }

    // Glyph ids wrap modulo 65536, so one segment may split in two where c + delta passes 0xFFFF.
    static void AddSegment(List<(int, int, int)> ranges, int start, int end, int delta)
    {
        // First code point whose sum reaches 65536. For 65480 to 65534 with delta 40 it is 65496:
        // the part before keeps delta 40, the rest gets -65496 and starts at glyph 0.
        int wrapAt = 0x10000 - delta;
        if (delta > 0 && wrapAt <= end)
        {
            if (start < wrapAt) ranges.Add((start, wrapAt - 1, delta));
            ranges.Add((Math.Max(start, wrapAt), end, delta - 0x10000));
        }
        else if (delta < 0 && start + delta < 0)
        {
            // First code point whose sum is not negative. For 10 to 50 with delta -20 it is 20: 10
            // to 19 get delta 65516, and 20 to 50 keep -20.
            int back = -delta;
            if (start < back) ranges.Add((start, Math.Min(end, back - 1), delta + 0x10000));
            if (end >= back) ranges.Add((back, end, delta));
        }
        else ranges.Add((start, end, delta));
    }

    static void AddPoint(List<(int Start, int End, int Delta)> ranges, int c, int glyph)
    {
        // Extends the last range when both code point and glyph continue it: 65 to glyph 36, then
        // 66 to 37, become one range with delta -29. Anything else starts a range of one.
        if (ranges.Count > 0 && ranges[^1] is var last && last.End == c - 1 && last.Start + last.Delta + (c - last.Start) == glyph)
            ranges[^1] = (last.Start, c, last.Delta);
        else ranges.Add((c, c, glyph - c));
    }
}
