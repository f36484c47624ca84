using System.Runtime.InteropServices;
using Raylib_cs;
using EngineFont = Engine.Font;

namespace Desktop.Rendering;

/// <summary>
/// One font's glyphs rasterised at one pixel size, added as text brings them: a new code point is rasterised alone
/// and packed into the last page, a new page starting when that one is full; what the atlas holds is never
/// rasterised or moved again. The window library sizes fonts by ascender-to-descender height, so glyphs are asked
/// for at the height whose em is <see cref="EmPixels"/>.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    const int Padding = GlyphPage.Padding;

    readonly EngineFont source;
    readonly Dictionary<int, Glyph> glyphs = [];
    readonly List<GlyphPage> pages = [];
    readonly List<int> adding = [];
    readonly int rasterHeight;
    readonly float pixelsPerUnit;
    readonly float ascentPixels;

    public GlyphAtlas(EngineFont source, int emPixels)
    {
        this.source = source;
        EmPixels = emPixels;
        rasterHeight = Math.Max(1, (int)MathF.Round(emPixels * (float)(source.Ascender - source.Descender) / source.UnitsPerEm));
        // Font units to atlas pixels, and the ascender in atlas pixels: glyph offsets count down from there.
        pixelsPerUnit = (float)rasterHeight / (source.Ascender - source.Descender);
        ascentPixels = source.Ascender * pixelsPerUnit;
    }

    public int EmPixels { get; }

    public bool Has(int codePoint) => glyphs.ContainsKey(codePoint);

    /// <summary>Rasterises and packs the code points of the run the atlas lacks.</summary>
    public void Add(ReadOnlySpan<Engine.GlyphPlacement> run)
    {
        foreach (var glyph in run)
            if (!glyphs.ContainsKey(glyph.CodePoint) && !adding.Contains(glyph.CodePoint))
                adding.Add(glyph.CodePoint);
        if (adding.Count == 0)
            return;
        unsafe
        {
            GlyphInfo* infos;
            fixed (byte* data = source.Data)
            fixed (int* points = CollectionsMarshal.AsSpan(adding))
                infos = Raylib.LoadFontData(data, source.Data.Length, rasterHeight, points, adding.Count, FontType.Default);
            try
            {
                for (var i = 0; i < adding.Count; i++)
                    Pack(infos[i]);
                foreach (var page in pages)
                    page.Upload();
            }
            finally
            {
                Raylib.UnloadFontData(infos, adding.Count);
            }
        }
        adding.Clear();
    }

    /// <summary>
    /// The glyph's box for a pen at (<paramref name="x"/>, <paramref name="y"/>) on the baseline, y up, in the units of
    /// <paramref name="em"/>, its texture coordinates and the texture of its page; false for a code point not in the atlas.
    /// </summary>
    public bool Place(int codePoint, float x, float y, float em, out GlyphQuad quad, out uint texture)
    {
        (quad, texture) = (default, 0);
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            return false;
        var page = pages[glyph.Page];
        var unit = em / (pixelsPerUnit * source.UnitsPerEm);
        var left = x + (glyph.OffsetX - Padding) * unit;
        var top = y + (ascentPixels - glyph.OffsetY + Padding) * unit;
        int width = glyph.Width + 2 * Padding, height = glyph.Height + 2 * Padding;
        quad = new GlyphQuad(
            left, top - height * unit, left + width * unit, top,
            (float)(glyph.X - Padding) / GlyphPage.Width, (float)(glyph.Y - Padding) / page.Height,
            (float)(glyph.X - Padding + width) / GlyphPage.Width, (float)(glyph.Y - Padding + height) / page.Height);
        texture = page.TextureId;
        return true;
    }

    public void Dispose()
    {
        foreach (var page in pages)
            page.Dispose();
        pages.Clear();
    }

    unsafe void Pack(GlyphInfo info)
    {
        var image = info.Image;
        if (pages.Count == 0 || !pages[^1].TryPlace(image.Width, image.Height, out var left, out var top))
        {
            pages.Add(new GlyphPage());
            // Only a glyph wider than a page fits on none.
            if (!pages[^1].TryPlace(image.Width, image.Height, out left, out top))
                return;
        }
        pages[^1].Write(left, top, image.Width, image.Height, (byte*)image.Data);
        glyphs.TryAdd(info.Value, new Glyph(pages.Count - 1, left, top, image.Width, image.Height, info.OffsetX, info.OffsetY));
    }

    readonly record struct Glyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY);
}
