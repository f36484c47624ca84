/*
 * Checks the placing of glyph rectangles on a page of fixed width whose height can grow. One test
 * fills a page with pseudo-random sizes until TryPlace refuses, then checks growth, bounds and
 * spacing from the recorded placements. The other shows that a refusal leaves the page as it was.
 */
using Desktop.Rendering;

namespace Desktop.Tests;

public sealed class GlyphPackingTests
{
    const int Width = 256, First = 16, Largest = 128, Padding = 2;

    [Fact]
    public void Glyphs_keep_their_places_apart_inside_a_page_that_grows_in_powers_of_two_until_it_is_full()
    {
        var packing = new GlyphPacking(Width, First, Largest, Padding);
        // The fixed seed repeats the same sizes on each run, which the exact list of heights below
        // relies on.
        var random = new Random(3);
        var placed = new List<(int Left, int Top, int Width, int Height)>();
        var heights = new List<int> { packing.Height };
        while (true)
        {
            var (w, h) = (random.Next(1, 40), random.Next(1, 30));
            if (!packing.TryPlace(w, h, out var left, out var top))
                break;
            placed.Add((left, top, w, h));
            // Height is sampled once per placed glyph, so a doubling skipped within one call would
            // show as a gap in the list.
            if (packing.Height != heights[^1])
                heights.Add(packing.Height);
        }

        Assert.True(placed.Count > 10);
        Assert.Equal([16, 32, 64, 128], heights);
        foreach (var g in placed)
        {
            Assert.InRange(g.Left, Padding, Width - Padding - g.Width);
            Assert.InRange(g.Top, Padding, Largest - Padding - g.Height);
        }
        // Margins included, no two glyphs share a pixel.
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
            {
                // Each glyph owns a margin of 2 on each side, so neighbours need 4 free pixels
                // between them along at least one axis.
                var (a, b) = (placed[i], placed[j]);
                var apart = a.Left + a.Width + 2 * Padding <= b.Left || b.Left + b.Width + 2 * Padding <= a.Left
                    || a.Top + a.Height + 2 * Padding <= b.Top || b.Top + b.Height + 2 * Padding <= a.Top;
                Assert.True(apart, $"{a} and {b} overlap");
            }
    }

    [Fact]
    public void A_glyph_wider_than_the_page_is_refused_and_leaves_room_for_the_next()
    {
        var packing = new GlyphPacking(Width, First, Largest, Padding);

        Assert.False(packing.TryPlace(Width, 10, out _, out _));
        Assert.True(packing.TryPlace(10, 10, out var left, out var top));
        // Landing in the first corner with the height still 16 shows that the refused glyph
        // neither took space nor grew the page.
        Assert.Equal((Padding, Padding, First), (left, top, packing.Height));
    }
}
