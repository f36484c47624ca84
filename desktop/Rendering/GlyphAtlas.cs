using Raylib_cs;
using EngineFont = Engine.Font;

namespace Desktop.Rendering;

/// <summary>
/// One font's glyphs rasterised at one pixel size for a set of code points, packed in rows into one texture. The
/// window library sizes fonts by ascender-to-descender height, so glyphs are asked for at the height whose em is
/// <see cref="EmPixels"/>.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    const int Padding = 2;
    const int AtlasWidth = 1024;

    readonly Dictionary<int, Glyph> glyphs = [];
    readonly uint texture;
    readonly int atlasHeight;
    readonly float pixelsPerUnit;
    readonly float ascentPixels;
    readonly int unitsPerEm;

    public GlyphAtlas(EngineFont source, int emPixels, IReadOnlyCollection<int> codePoints)
    {
        EmPixels = emPixels;
        unitsPerEm = source.UnitsPerEm;
        var height = Math.Max(1, (int)MathF.Round(emPixels * (float)(source.Ascender - source.Descender) / source.UnitsPerEm));
        // Font units to atlas pixels, and the ascender in atlas pixels: glyph offsets count down from there.
        pixelsPerUnit = (float)height / (source.Ascender - source.Descender);
        ascentPixels = source.Ascender * pixelsPerUnit;
        int[] wanted = [.. codePoints];
        unsafe
        {
            GlyphInfo* infos;
            fixed (byte* data = source.Data)
            fixed (int* points = wanted)
                infos = Raylib.LoadFontData(data, source.Data.Length, height, points, wanted.Length, FontType.Default);
            try
            {
                atlasHeight = Pack(infos, wanted.Length);
                var pixels = new byte[AtlasWidth * atlasHeight * 4];
                for (var i = 0; i < wanted.Length; i++)
                    Copy(infos[i], glyphs[infos[i].Value], pixels);
                fixed (byte* data = pixels)
                    texture = Rlgl.LoadTexture(data, AtlasWidth, atlasHeight, PixelFormat.UncompressedR8G8B8A8, 1);
            }
            finally
            {
                Raylib.UnloadFontData(infos, wanted.Length);
            }
        }
        Raylib.SetTextureFilter(new Texture2D { Id = texture, Width = AtlasWidth, Height = atlasHeight, Mipmaps = 1 }, TextureFilter.Bilinear);
    }

    public int EmPixels { get; }

    public uint TextureId => texture;

    public bool Has(int codePoint) => glyphs.ContainsKey(codePoint);

    /// <summary>
    /// The glyph's box for a pen at (<paramref name="x"/>, <paramref name="y"/>) on the baseline, y up, in the units of
    /// <paramref name="em"/>, and its texture coordinates; false for a code point not in the atlas.
    /// </summary>
    public bool Place(int codePoint, float x, float y, float em, out GlyphQuad quad)
    {
        quad = default;
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            return false;
        var unit = em / (pixelsPerUnit * unitsPerEm);
        var left = x + (glyph.OffsetX - Padding) * unit;
        var top = y + (ascentPixels - glyph.OffsetY + Padding) * unit;
        int width = glyph.Width + 2 * Padding, height = glyph.Height + 2 * Padding;
        quad = new GlyphQuad(
            left, top - height * unit, left + width * unit, top,
            (float)(glyph.X - Padding) / AtlasWidth, (float)(glyph.Y - Padding) / atlasHeight,
            (float)(glyph.X - Padding + width) / AtlasWidth, (float)(glyph.Y - Padding + height) / atlasHeight);
        return true;
    }

    public void Dispose() => Rlgl.UnloadTexture(texture);

    // Rows left to right, top down; each glyph keeps a clear margin so filtering never bleeds in a neighbour.
    unsafe int Pack(GlyphInfo* infos, int count)
    {
        int x = Padding, y = Padding, rowHeight = 0;
        for (var i = 0; i < count; i++)
        {
            var image = infos[i].Image;
            if (x + image.Width + Padding > AtlasWidth)
                (x, y, rowHeight) = (Padding, y + rowHeight + 2 * Padding, 0);
            glyphs.TryAdd(infos[i].Value, new Glyph(x, y, image.Width, image.Height, infos[i].OffsetX, infos[i].OffsetY));
            x += image.Width + 2 * Padding;
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        var needed = y + rowHeight + Padding;
        var height = 1;
        while (height < needed)
            height *= 2;
        return height;
    }

    // Glyph images are grey levels: white with that coverage as alpha.
    static unsafe void Copy(GlyphInfo info, Glyph glyph, byte[] atlas)
    {
        var image = info.Image;
        var source = (byte*)image.Data;
        if (source is null)
            return;
        for (var row = 0; row < image.Height; row++)
            for (var column = 0; column < image.Width; column++)
            {
                var at = ((glyph.Y + row) * AtlasWidth + glyph.X + column) * 4;
                atlas[at] = atlas[at + 1] = atlas[at + 2] = 255;
                atlas[at + 3] = source[row * image.Width + column];
            }
    }

    readonly record struct Glyph(int X, int Y, int Width, int Height, int OffsetX, int OffsetY);
}
