namespace Engine.UI;

/// <summary>
/// The caret and selection of an input field, drawn over its text component: the field makes it as a child
/// stretched over the text's rectangle, so the text layout's coordinates (from the lower-left corner) apply as they are.
/// </summary>
public sealed class InputFieldCaret : MaskableGraphic
{
    bool blinkOn;

    internal InputField? Field { get; set; }

    internal void Show(bool on)
    {
        if (blinkOn == on)
            return;
        blinkOn = on;
        SetVerticesDirty();
    }

    internal void Refresh() => SetVerticesDirty();

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        if (Field is not { IsFocused: true, TextComponent: { Font: not null } text } field)
            return;
        var origin = RectTransform.Rect.Min;
        var (start, end) = (Math.Min(field.CaretPosition, field.SelectionAnchorPosition), Math.Max(field.CaretPosition, field.SelectionAnchorPosition));
        if (start == end)
        {
            if (!blinkOn)
                return;
            var at = Locate(text, start);
            vh.AddRect(origin + new Vector2(at.X, at.Top - at.Height), origin + new Vector2(at.X + field.CaretWidth, at.Top), Vector2.Zero, Vector2.One, field.CaretColor);
            return;
        }
        var from = Locate(text, start);
        var to = Locate(text, end);
        var lines = text.CurrentLayout!.Lines;
        for (var line = from.Line; line <= to.Line; line++)
        {
            var (top, height) = (lines[line].Top, lines[line].Height);
            var left = line == from.Line ? from.X : lines[line].X;
            var right = line == to.Line ? to.X : lines[line].X + lines[line].Width;
            vh.AddRect(origin + new Vector2(left, top - height), origin + new Vector2(right, top), Vector2.Zero, Vector2.One, field.SelectionColor);
        }
    }

    /// <summary>Where the caret stands before character <paramref name="index"/>: x, and the top and height of its line, in layout coordinates.</summary>
    static (float X, int Line, float Top, float Height) Locate(Text text, int index)
    {
        var layout = text.CurrentLayout!;
        var font = text.Font!;
        var scale = text.FontSizeUsed / font.UnitsPerEm;
        var value = text.Value;
        var lines = layout.Lines;
        if (lines.Length == 0)
            return EmptyLine(text, font, scale);
        var glyphs = layout.Glyphs;
        int previous = -1;
        for (var g = 0; g < glyphs.Length && glyphs[g].CharIndex <= index; g++)
        {
            if (glyphs[g].CharIndex == index)
                return At(glyphs[g].X, LineOf(lines, g), lines);
            previous = g;
        }
        // Spaces are not laid out as glyphs: step over their advances from the last glyph (or the line start) before the index.
        var (x, from, line) = previous < 0
            ? (lines[0].X, lines[0].FirstChar, 0)
            : (glyphs[previous].X + glyphs[previous].Advance, glyphs[previous].CharIndex + (glyphs[previous].CodePoint > 0xFFFF ? 2 : 1), LineOf(lines, previous));
        for (var i = from; i < index && i < value.Length; i++)
        {
            var c = value[i];
            if (char.IsControl(c) || char.IsLowSurrogate(c))
                continue;
            var codePoint = i + 1 < value.Length && char.IsSurrogatePair(c, value[i + 1]) ? char.ConvertToUtf32(c, value[i + 1]) : c;
            x += font.AdvanceWidth(codePoint) * scale;
        }
        return At(x, line, lines);
    }

    static (float X, int Line, float Top, float Height) At(float x, int line, ReadOnlySpan<TextLine> lines) =>
        (x, line, lines[line].Top, lines[line].Height);

    static int LineOf(ReadOnlySpan<TextLine> lines, int glyph)
    {
        for (var l = 0; l < lines.Length; l++)
            if (glyph < lines[l].FirstGlyph + lines[l].GlyphCount)
                return l;
        return lines.Length - 1;
    }

    // An empty text has no line to stand on: place one as the layout would, by the text's alignment.
    static (float X, int Line, float Top, float Height) EmptyLine(Text text, Font font, float scale)
    {
        var size = text.RectTransform.Rect.Size;
        var height = font.LineHeight * scale;
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        var x = column switch { 0 => 0f, 1 => size.X / 2f, _ => size.X };
        var top = row switch { 0 => size.Y, 1 => (size.Y + height) / 2f, _ => height };
        return (x, 0, top, height);
    }
}
