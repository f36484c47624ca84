/*
 * Pins how GlyphAtlases.AtlasSize picks an atlas for an em size: rounded up to a whole pixel at
 * the small end, to coarser steps further up, with 0 giving 4 and 1000 giving 256.
 */
using Desktop.Rendering;

namespace Desktop.Tests;

public sealed class GlyphAtlasSizeTests
{
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(13f, 13)]
    [InlineData(13.2f, 14)]
    [InlineData(24f, 24)]
    [InlineData(25f, 32)]
    [InlineData(40f, 40)]
    [InlineData(65f, 80)]
    [InlineData(129f, 160)]
    [InlineData(1000f, 256)]
    public void Sizes_are_exact_while_small_then_rounded_up_in_steps(float emPixels, int atlas) =>
        Assert.Equal(atlas, GlyphAtlases.AtlasSize(emPixels));

    [Fact]
    public void A_text_growing_through_every_size_needs_few_atlases()
    {
        // Sweeps 10 to 209.9 in steps of 0.1; one atlas per whole pixel would give about 200 sizes
        // and break the bound of 30.
        var sizes = Enumerable.Range(0, 2000).Select(i => GlyphAtlases.AtlasSize(10f + i * 0.1f)).Distinct().Count();

        Assert.InRange(sizes, 1, 30);
    }
}
