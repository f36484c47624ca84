/*
 * Turns a string and a font into positioned glyphs and lines. Layout checks the settings, then
 * BreakLines walks the text once, adding glyphs with line-relative X and recording a line at each
 * break. The preferred height is taken next, then lines that don't fit are cut, and Place adds the
 * alignment offsets to what remains. That order matters, because each step reads the counts and
 * positions left by the one before. The line-breaking fields are shared by the helpers and hold
 * only the state of the line being built, so an instance serves one Layout call at a time.
 */
namespace Engine;

/// <summary>
/// Lays text out in a rectangle: line breaking, alignment, rich-text styles. One instance is reused across
/// layouts; its buffers grow as needed and are kept, so a layout of a known size allocates nothing.
/// Headless, and what the backend draws: each glyph where <see cref="Glyphs"/> puts it.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Slack in pixels for the width and height tests, so rounding in summed advances doesn't push
    /// out text that fits exactly.
    /// </summary>
    const float Tolerance = 1e-3f;

    readonly RichTextTags tags = new();
    GlyphPlacement[] glyphs = new GlyphPlacement[64];
    TextLine[] lines = new TextLine[8];
    int glyphCount, lineCount;

    // Line breaking state of one Layout call.
    Font font = null!;
    float wrapWidth;
    int lineFirstGlyph, lineFirstChar;
    /// <summary>
    /// penX moves over spaces too, while contentRight stops at the end of the last glyph, so
    /// trailing spaces don't count in a line's width.
    /// </summary>
    float penX, contentRight;
    /// <summary>
    /// The latest place the line may break: the first glyph to move to the next line (-1 when there
    /// is none), that line's first character, and in breakWidth the width left behind.
    /// </summary>
    int breakGlyph, breakChar;
    float breakWidth;

    /// <summary>
    /// A view of the reused buffer, so the next Layout call may overwrite what an earlier span
    /// shows.
    /// </summary>
    public ReadOnlySpan<GlyphPlacement> Glyphs => glyphs.AsSpan(0, glyphCount);

    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);

    /// <summary>Width of the widest line when only "\n" breaks lines.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>Height of all lines as wrapped at the rectangle's width, before vertical truncation.</summary>
    public float PreferredHeight { get; private set; }

    public void Layout(in TextSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings.Text);
        ArgumentNullException.ThrowIfNull(settings.Font);
        // The negated comparison rejects NaN as well as negative sizes.
        if (!(settings.FontSize >= 0f)) throw new ArgumentOutOfRangeException(nameof(settings), settings.FontSize, "Font size must be 0 or more.");
        font = settings.Font;
        wrapWidth = settings.HorizontalOverflow == HorizontalWrapMode.Wrap ? settings.RectSize.X : float.PositiveInfinity;
        glyphCount = lineCount = 0;
        BreakLines(settings);
        PreferredHeight = BlockHeight(lineCount, settings.LineSpacing);
        int kept = settings.VerticalOverflow == VerticalWrapMode.Truncate ? FittingLines(settings) : lineCount;
        lineCount = kept;
        // Glyphs are stored in line order, so the end of the last kept line is also the end of the
        // kept glyphs.
        glyphCount = kept == 0 ? 0 : lines[kept - 1].FirstGlyph + lines[kept - 1].GlyphCount;
        Place(settings);
    }

    void BreakLines(in TextSettings settings)
    {
        string text = settings.Text;
        tags.Reset(settings.FontSize, settings.Color);
        // The natural widths ignore wrapping: only "\n" resets them, which makes PreferredWidth
        // independent of the rectangle.
        float naturalX = 0f, naturalRight = 0f, naturalWidest = 0f;
        int previous = -1;
        TextStyle style = tags.Style;
        StartLine(0, 0);

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '<' && settings.RichText && tags.TryApply(text, i, out int tagLength))
            {
                // The loop adds the last step itself: a "<b>" at 5 sets i to 7, and the next pass
                // reads 8.
                i += tagLength - 1;
                continue;
            }
            if (c == '\n')
            {
                FinishLine(glyphCount, contentRight, tags.Style.Size, i + 1);
                naturalWidest = MathF.Max(naturalWidest, naturalRight);
                naturalX = naturalRight = 0f;
                previous = -1;
                continue;
            }
            int codePoint = c;
            int charIndex = i;
            // A surrogate pair becomes one glyph whose CharIndex is its first half. Control
            // characters below the space, such as tabs, add neither glyph nor advance.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codePoint = char.ConvertToUtf32(c, text[++i]);
            else if (c < ' ') continue;

            TextStyle last = style;
            style = tags.Style;
            float scale = style.Size / font.UnitsPerEm;
            float kern = previous >= 0 && last.Size == style.Size ? font.Kerning(previous, codePoint) * scale : 0f;
            float advance = font.AdvanceWidth(codePoint) * scale;
            naturalX += kern + advance;

            if (LineBreaking.IsSpace(codePoint))
            {
                penX += kern + advance;
                // A run of spaces moves the break forward but keeps the same width. Spaces before
                // the first glyph set no break, so they stay as an indent.
                if (glyphCount > lineFirstGlyph) SetBreak(glyphCount, contentRight, i + 1);
                previous = codePoint;
                continue;
            }
            naturalRight = naturalX;
            // Set before the overflow test, so that the line can break right in front of this very
            // character.
            if (glyphCount > lineFirstGlyph && !LineBreaking.IsSpace(previous) && LineBreaking.CanBreakBetween(previous, codePoint))
                SetBreak(glyphCount, contentRight, charIndex);
            if (Overflows(kern + advance))
            {
                kern = WrapBefore(charIndex, kern, style.Size);
                // The carried-over part may still be too long with this glyph added, or there was
                // no break to use; then the line is cut right here.
                if (Overflows(kern + advance)) kern = ForceBreak(charIndex, style.Size);
            }
            Add(new GlyphPlacement(codePoint, charIndex, penX + kern, 0f, advance, style.Size, style.Color, style.Bold, style.Italic));
            penX += kern + advance;
            contentRight = penX;
            previous = codePoint;
        }
        // Closes the last line, so "a\n" gives two lines, the second empty, while an empty text
        // gives none.
        if (text.Length > 0) FinishLine(glyphCount, contentRight, tags.Style.Size, text.Length);
        PreferredWidth = MathF.Max(naturalWidest, naturalRight);
    }

    /// <summary>
    /// An empty line never overflows, so a glyph wider than the rectangle still gets a line of its
    /// own and the loop moves on.
    /// </summary>
    bool Overflows(float step) => glyphCount > lineFirstGlyph && penX + step > wrapWidth + Tolerance;

    // Breaks at the last break opportunity of the line and carries what follows it over; gives the kerning left for the next glyph.
    float WrapBefore(int charIndex, float kern, float size)
    {
        if (breakGlyph < 0) return kern;
        if (breakGlyph == glyphCount) return ForceBreak(breakChar, size, breakWidth);
        // Read before FinishLine, which resets the pen. With advances of 10 and width 50, "aaa
        // bbbb" overflows at the second b: shift is 40, the first b moves to 0 and the pen to 10.
        float shift = glyphs[breakGlyph].X, carriedEnd = penX - shift;
        FinishLine(breakGlyph, breakWidth, size, breakChar);
        for (int g = lineFirstGlyph; g < glyphCount; g++) glyphs[g] = glyphs[g] with { X = glyphs[g].X - shift };
        penX = contentRight = carriedEnd;
        return kern;
    }

    float ForceBreak(int nextChar, float size) => ForceBreak(nextChar, size, contentRight);

    float ForceBreak(int nextChar, float size, float width)
    {
        // The next glyph starts a line and has no left neighbour, hence the kerning of 0.
        FinishLine(glyphCount, width, size, nextChar);
        return 0f;
    }

    void SetBreak(int glyph, float widthBefore, int nextChar) => (breakGlyph, breakWidth, breakChar) = (glyph, widthBefore, nextChar);

    void StartLine(int firstGlyph, int firstChar)
    {
        (lineFirstGlyph, lineFirstChar) = (firstGlyph, firstChar);
        penX = contentRight = 0f;
        breakGlyph = -1;
    }

    // Lines are recorded with their tallest size in Height until Place turns it into pixels.
    void FinishLine(int endGlyph, float width, float emptySize, int nextChar)
    {
        float size = 0f;
        for (int g = lineFirstGlyph; g < endGlyph; g++) size = MathF.Max(size, glyphs[g].Size);
        if (endGlyph == lineFirstGlyph) size = emptySize;
        if (lineCount == lines.Length) Array.Resize(ref lines, lineCount * 2);
        // X, Top and Baseline stay 0 until Place. Height is scaled here: size 20 with a line
        // height of 1200 in 1000 units per em gives 24.
        lines[lineCount++] = new TextLine(lineFirstGlyph, endGlyph - lineFirstGlyph, lineFirstChar, 0f, 0f, 0f,
            size * font.LineHeight / font.UnitsPerEm, width);
        StartLine(endGlyph, nextChar);
    }

    void Add(in GlyphPlacement glyph)
    {
        if (glyphCount == glyphs.Length) Array.Resize(ref glyphs, glyphCount * 2);
        glyphs[glyphCount++] = glyph;
    }

    float BlockHeight(int count, float spacing)
    {
        float height = 0f;
        // Spacing stretches every line but the last: three lines of 20 at spacing 1.5 take 30 + 30
        // + 20 = 80.
        for (int l = 0; l < count; l++) height += l < count - 1 ? lines[l].Height * spacing : lines[l].Height;
        return height;
    }

    int FittingLines(in TextSettings settings)
    {
        // Starts at one line, or none for empty text, and measures the whole block anew for each
        // further line, since the last line counts without spacing.
        int kept = Math.Min(lineCount, 1);
        while (kept < lineCount && BlockHeight(kept + 1, settings.LineSpacing) <= settings.RectSize.Y + Tolerance) kept++;
        return kept;
    }

    void Place(in TextSettings settings)
    {
        var size = settings.RectSize;
        float block = BlockHeight(lineCount, settings.LineSpacing);
        // Relies on the numeric order of TextAnchor, three columns to a row from the top: 5 gives
        // column 2, row 1, so middle right.
        int column = (int)settings.Anchor % 3, row = (int)settings.Anchor / 3;
        // A block of 40 in a height of 100 starts at 100, 70 or 40. A taller block runs past the
        // edges.
        float top = row switch { 0 => size.Y, 1 => (size.Y + block) / 2f, _ => block };
        float ascentPerHeight = (float)font.Ascender / font.LineHeight;
        for (int l = 0; l < lineCount; l++)
        {
            var line = lines[l];
            float x = column switch { 0 => 0f, 1 => (size.X - line.Width) / 2f, _ => size.X - line.Width };
            float baseline = top - line.Height * ascentPerHeight;
            lines[l] = line with { X = x, Top = top, Baseline = baseline };
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                glyphs[g] = glyphs[g] with { X = glyphs[g].X + x, Y = baseline };
            top -= line.Height * settings.LineSpacing;
        }
    }
}
