using Engine;
using Engine.UI;
using Raylib_cs;
using Font = Engine.Font;

namespace Desktop.Rendering;

/// <summary>
/// Glyph atlases by font and pixel size, holding every code point drawn so far in that font; an atlas is built
/// again when text brings a code point it lacks.
/// </summary>
internal sealed class GlyphAtlases : IDisposable
{
    const int SmallestEm = 4;
    const int LargestEm = 256;
    const float ItalicLean = 0.2f;
    const float BoldOffset = 0.04f;

    readonly Dictionary<Font, HashSet<int>> codePoints = [];
    readonly Dictionary<(Font, int), GlyphAtlas> atlases = [];

    /// <summary>
    /// Draws glyphs whose pen positions and sizes are in units of <paramref name="pixelsPerUnit"/> screen pixels each,
    /// taken into the current projection's space by <paramref name="toWorld"/> when given.
    /// </summary>
    public void Draw(Font font, ReadOnlySpan<GlyphPlacement> glyphs, float pixelsPerUnit, Matrix4x4? toWorld = null)
    {
        if (glyphs.IsEmpty)
            return;
        var atlas = Atlas(font, glyphs, glyphs[0].Size * pixelsPerUnit);
        QuadBatch.Begin(atlas.TextureId);
        foreach (var glyph in glyphs)
        {
            var em = glyph.Size;
            if (AtlasSize(em * pixelsPerUnit) != atlas.EmPixels)
            {
                QuadBatch.End();
                atlas = Atlas(font, glyphs, em * pixelsPerUnit);
                QuadBatch.Begin(atlas.TextureId);
            }
            if (!atlas.Place(glyph.CodePoint, glyph.X, glyph.Y, em, out var q))
                continue;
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

    GlyphAtlas Atlas(Font font, ReadOnlySpan<GlyphPlacement> glyphs, float emPixels)
    {
        var size = AtlasSize(emPixels);
        if (!codePoints.TryGetValue(font, out var known))
            codePoints[font] = known = [];
        var grown = false;
        foreach (var glyph in glyphs)
            grown |= known.Add(glyph.CodePoint);
        if (atlases.TryGetValue((font, size), out var atlas) && !grown && AllIn(atlas, glyphs))
            return atlas;
        // The batch may still hold glyphs of the atlas about to go: they are drawn before it goes.
        Rlgl.DrawRenderBatchActive();
        atlas?.Dispose();
        atlas = new GlyphAtlas(font, size, known);
        atlases[(font, size)] = atlas;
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

    static bool AllIn(GlyphAtlas atlas, ReadOnlySpan<GlyphPlacement> glyphs)
    {
        foreach (var glyph in glyphs)
            if (!atlas.Has(glyph.CodePoint))
                return false;
        return true;
    }
}
