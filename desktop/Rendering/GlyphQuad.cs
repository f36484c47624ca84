namespace Desktop.Rendering;

/// <summary>A glyph's box (y up) and its place in the atlas (texture coordinates, rows from the atlas top).</summary>
internal readonly record struct GlyphQuad(float Left, float Bottom, float Right, float Top, float U0, float VTop, float U1, float VBottom);
