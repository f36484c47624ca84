using Engine;

namespace Desktop;

/// <summary>A drawn picture read back for the scripted mouse, rows from the top, four bytes (RGBA) a pixel.</summary>
public sealed class Picture
{
    /// <summary>How far each channel may stray from the colour looked for, for smoothing at the edges of shapes.</summary>
    public const int Tolerance = 8;

    readonly byte[] rgba;

    public Picture(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width < 0 || height < 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width} x {height} picture needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        (Width, Height, this.rgba) = (width, height, rgba);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The centre of the pixels showing <paramref name="colour"/>, in window pixels from the top-left; none when none does.</summary>
    public Vector2? Centre(Color32 colour)
    {
        double x = 0, y = 0;
        long count = 0;
        for (var row = 0; row < Height; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                var i = (row * Width + column) * 4;
                if (Near(rgba[i], colour.R) && Near(rgba[i + 1], colour.G) && Near(rgba[i + 2], colour.B))
                {
                    x += column + 0.5;
                    y += row + 0.5;
                    count++;
                }
            }
        }
        return count == 0 ? null : new Vector2((float)(x / count), (float)(y / count));
    }

    static bool Near(byte value, byte wanted) => Math.Abs(value - wanted) <= Tolerance;
}
