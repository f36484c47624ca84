namespace Desktop.Rendering;

/// <summary>
/// Where glyphs go on a page: rows left to right, top down, each glyph with a clear margin all round. The page is as
/// tall as its rows need, in powers of two from its first height, and takes no glyph past its largest height.
/// </summary>
internal sealed class GlyphPacking
{
    readonly int width;
    readonly int largestHeight;
    readonly int padding;
    int x, y, rowHeight;

    public GlyphPacking(int width, int firstHeight, int largestHeight, int padding)
    {
        (this.width, this.largestHeight, this.padding) = (width, largestHeight, padding);
        (x, y) = (padding, padding);
        Height = firstHeight;
    }

    public int Height { get; private set; }

    /// <summary>Room for a glyph of this size, on the current row or else a new one; false when the page is full.</summary>
    public bool TryPlace(int glyphWidth, int glyphHeight, out int left, out int top)
    {
        (left, top) = (0, 0);
        int atX = x, atY = y, row = rowHeight;
        if (atX + glyphWidth + padding > width)
            (atX, atY, row) = (padding, atY + row + 2 * padding, 0);
        var bottom = atY + glyphHeight + padding;
        if (bottom > largestHeight || glyphWidth + 2 * padding > width)
            return false;
        while (Height < bottom)
            Height *= 2;
        (left, top) = (atX, atY);
        (x, y, rowHeight) = (atX + glyphWidth + 2 * padding, atY, Math.Max(row, glyphHeight));
        return true;
    }
}
