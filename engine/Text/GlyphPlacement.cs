namespace Engine;

/// <summary>
/// One glyph to draw. X and Y are the pen position on the baseline, in the rectangle's local space
/// (origin at its lower-left corner, y up); the glyph's outline is drawn relative to it at <see cref="Size"/> pixels.
/// </summary>
public readonly record struct GlyphPlacement(
    int CodePoint, int CharIndex, float X, float Y, float Advance, float Size, uint Color, bool Bold, bool Italic);
