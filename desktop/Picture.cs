using System.Runtime.InteropServices;
using Engine;

namespace Desktop;

/// <summary>A drawn picture read back for the scripted mouse, rows from the top, four bytes (RGBA) a pixel.</summary>
public sealed class Picture
{
    /// <summary>How far each channel may stray from the colour looked for, for smoothing at the edges of shapes.</summary>
    public const int Tolerance = 8;

    /// <summary>The smallest patch a colour event presses, as a share of the picture: well above a glyph of text.</summary>
    public const double MinimumPatchShare = 0.0012;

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

    /// <summary>
    /// The centre of the largest patch of side-by-side pixels showing <paramref name="colour"/>, in window pixels from
    /// the top-left; none when no patch reaches <see cref="MinimumPatchShare"/> of the picture (so text in that colour,
    /// drawn over a game, is not taken for the thing to press).
    /// </summary>
    public Vector2? Centre(Color32 colour)
    {
        var minimumPixels = Math.Max(1, (int)(MinimumPatchShare * Width * Height));
        var seen = new bool[Width * Height];
        var queue = new Queue<int>();
        (double X, double Y, long Count) best = (0, 0, 0);
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        var (low, high) = BlueNear(colour);
        for (var start = 0; start < seen.Length; start++)
        {
            // Most of a picture is far from the colour: the search jumps to the next pixel whose blue is near.
            var skip = pixels[start..].IndexOfAnyInRange(low, high);
            if (skip < 0)
                break;
            start += skip;
            if (seen[start] || !Shows(start, colour))
                continue;
            (double X, double Y, long Count) patch = (0, 0, 0);
            seen[start] = true;
            queue.Enqueue(start);
            while (queue.TryDequeue(out var pixel))
            {
                var (column, row) = (pixel % Width, pixel / Width);
                patch = (patch.X + column + 0.5, patch.Y + row + 0.5, patch.Count + 1);
                foreach (var next in (ReadOnlySpan<int>)[column > 0 ? pixel - 1 : -1, column < Width - 1 ? pixel + 1 : -1, pixel - Width, pixel + Width])
                {
                    if (next < 0 || next >= seen.Length || seen[next] || !Shows(next, colour))
                        continue;
                    seen[next] = true;
                    queue.Enqueue(next);
                }
            }
            if (patch.Count > best.Count)
                best = patch;
        }
        return best.Count < minimumPixels ? null : new Vector2((float)(best.X / best.Count), (float)(best.Y / best.Count));
    }

    /// <summary>
    /// The range of pixels, read as little-endian words (alpha in the top byte, then blue), that holds every pixel whose
    /// blue is near the colour's, whatever its alpha; elsewhere, every pixel.
    /// </summary>
    static (uint Low, uint High) BlueNear(Color32 colour) =>
        BitConverter.IsLittleEndian
            ? ((uint)Math.Max(colour.B - Tolerance, 0) << 16, 0xFF000000u | (uint)Math.Min(colour.B + Tolerance, 255) << 16 | 0xFFFFu)
            : (uint.MinValue, uint.MaxValue);

    bool Shows(int pixel, Color32 colour)
    {
        var i = pixel * 4;
        return Near(rgba[i], colour.R) && Near(rgba[i + 1], colour.G) && Near(rgba[i + 2], colour.B);
    }

    static bool Near(byte value, byte wanted) => Math.Abs(value - wanted) <= Tolerance;
}
