namespace Engine.UI;

/// <summary>
/// One graphic's part of a canvas's draw list, in drawing order. A mesh item draws
/// <c>Indices[FirstIndex .. FirstIndex + IndexCount]</c> (triangles into the list's vertices) with <see cref="Texture"/>;
/// a text item draws <c>Glyphs[FirstGlyph .. FirstGlyph + GlyphCount]</c> with <see cref="Font"/>. When
/// <see cref="Clipped"/>, only the part inside <see cref="ClipRect"/> (screen pixels, y up) shows.
/// </summary>
public readonly record struct CanvasDrawItem(
    Graphic Graphic,
    Texture Texture,
    Material? Material,
    int FirstIndex,
    int IndexCount,
    Font? Font,
    int FirstGlyph,
    int GlyphCount,
    bool Clipped,
    Rect ClipRect);
