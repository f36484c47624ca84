namespace Engine;

/// <summary>
/// One laid-out line: its glyphs are <c>Glyphs[FirstGlyph .. FirstGlyph + GlyphCount]</c>, Top and Baseline are y
/// values in the rectangle's local space (y up), X is where the line starts after alignment.
/// </summary>
public readonly record struct TextLine(
    int FirstGlyph, int GlyphCount, int FirstChar, float X, float Top, float Baseline, float Height, float Width);
