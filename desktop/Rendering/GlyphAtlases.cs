using Engine;
using Engine.UI;
using Raylib_cs;
using Font = Engine.Font;

namespace Desktop.Rendering;

/// <summary>
/// Glyph atlases by font and pixel size; each takes in the code points of the text it draws that it lacks, and only
/// those.
/// </summary>
internal sealed class GlyphAtlases : IDisposable
{
    const int SmallestEm = 4;
    const int LargestEm = 256;
    const float ItalicLean = 0.2f;
    const float BoldOffset = 0.04f;

    readonly Dictionary<(Font, int), GlyphAtlas> atlases = [];

    /// <summary>
    /// Draws glyphs whose pen positions and sizes are in units of <paramref name="pixelsPerUnit"/> screen pixels each,
    /// taken into the current projection's space by <paramref name="toWorld"/> when given.
    /// </summary>
    public void Draw(Font font, ReadOnlySpan<GlyphPlacement> glyphs, float pixelsPerUnit, Matrix4x4? toWorld = null)
    {
        GlyphAtlas? atlas = null;
        uint texture = 0;
        foreach (var glyph in glyphs)
        {
            var em = glyph.Size;
            var size = AtlasSize(em * pixelsPerUnit);
            if (atlas?.EmPixels != size)
            {
                // Taking in glyphs may replace a page's texture; the batch is closed first.
                if (texture != 0)
                    QuadBatch.End();
                texture = 0;
                atlas = Atlas(font, size, glyphs);
            }
            if (!atlas.Place(glyph.CodePoint, glyph.X, glyph.Y, em, out var q, out var page))
                continue;
            if (page != texture)
            {
                if (texture != 0)
                    QuadBatch.End();
                QuadBatch.Begin(texture = page);
            }
            var c = glyph.Color;
            var color = new Color32((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c);
            // Styles the font has no face for: italics lean by shearing about the baseline, bold is drawn twice.
            float leanBottom = 0f, leanTop = 0f;
            if (glyph.Italic)
                (leanBottom, leanTop) = ((q.Bottom - glyph.Y) * ItalicLean, (q.Top - glyph.Y) * ItalicLean);
            var strokes = glyph.Bold ? 2 : 1;
            for (var stroke = 0; stroke < strokes; stroke++)
            {
                var shift = stroke * em * BoldOffset;
                QuadBatch.Quad(
                    Corner(q.Left + leanBottom + shift, q.Bottom, q.U0, q.VBottom, color, toWorld),
                    Corner(q.Left + leanTop + shift, q.Top, q.U0, q.VTop, color, toWorld),
                    Corner(q.Right + leanTop + shift, q.Top, q.U1, q.VTop, color, toWorld),
                    Corner(q.Right + leanBottom + shift, q.Bottom, q.U1, q.VBottom, color, toWorld));
            }
        }
        if (texture != 0)
            QuadBatch.End();
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
            atlas.Dispose();
        atlases.Clear();
    }

    static UIVertex Corner(float x, float y, float u, float v, Color32 color, Matrix4x4? toWorld)
    {
        var position = new Vector3(x, y, 0f);
        return new UIVertex(toWorld is { } world ? Vector3.Transform(position, world) : position, color, new Vector2(u, v));
    }

    /// <summary>The atlas of the size, holding every code point of <paramref name="glyphs"/>.</summary>
    GlyphAtlas Atlas(Font font, int size, ReadOnlySpan<GlyphPlacement> glyphs)
    {
        if (!atlases.TryGetValue((font, size), out var atlas))
            atlases[(font, size)] = atlas = new GlyphAtlas(font, size);
        atlas.Add(glyphs);
        return atlas;
    }

    /// <summary>
    /// The atlas size glyphs of <paramref name="emPixels"/> are drawn from: exact while small, then in growing steps
    /// rounded up, so that text changing size every frame (a scale tween) finds a few atlases rather than one per size.
    /// </summary>
    internal static int AtlasSize(float emPixels)
    {
        var size = Math.Clamp((int)MathF.Ceiling(emPixels - 0.01f), SmallestEm, LargestEm);
        var step = size <= 24 ? 1 : size <= 64 ? 8 : size <= 128 ? 16 : 32;
        return (size + step - 1) / step * step;
    }
}
