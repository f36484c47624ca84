using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>
/// An RGBA32 image held in memory. Pixel (0, 0) is the bottom-left one and rows run upwards, as
/// the engine's y axis does; image files store the top row first and are flipped when read and written.
/// Pixel changes reach the screen after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    int width;
    int height;
    Color32[] pixels;

    /// <summary>A texture of transparent black pixels.</summary>
    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        pixels = new Color32[checked(width * height)];
    }

    public override int Width => width;

    public override int Height => height;

    /// <summary>Bumped by <see cref="Apply"/> and image loads; the backend uploads again when it changes.</summary>
    internal int Revision { get; private set; }

    /// <summary>A texture decoded from PNG or JPEG bytes; other data throws <see cref="FormatException"/>.</summary>
    public static Texture2D FromPng(byte[] data)
    {
        var texture = new Texture2D(1, 1);
        return texture.LoadImage(data) ? texture : throw new FormatException("The data is not a PNG or JPEG image.");
    }

    /// <summary>Replaces size and pixels with a decoded PNG or JPEG image; false, and no change, when it cannot be read.</summary>
    public bool LoadImage(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            return false;
        }
        if (image.Width <= 0 || image.Height <= 0)
            return false;
        width = image.Width;
        height = image.Height;
        pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = (height - 1 - y) * width * 4;
            for (var x = 0; x < width; x++)
            {
                var i = row + x * 4;
                pixels[y * width + x] = new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
            }
        }
        Revision++;
        return true;
    }

    public byte[] EncodeToPNG()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(TopRowFirst(), width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <param name="quality">1 (smallest) to 100 (best).</param>
    public byte[] EncodeToJPG(int quality = 75)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(quality, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(quality, 100);
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(TopRowFirst(), width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, quality);
        return stream.ToArray();
    }

    /// <summary>The pixel at (x, y); coordinates outside the image follow <see cref="Texture.WrapMode"/>.</summary>
    public Color GetPixel(int x, int y) => pixels[Wrap(y, height) * width + Wrap(x, width)];

    /// <summary>Sets one pixel; coordinates outside the image are ignored rather than wrapped onto the far edge.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height)
            pixels[y * width + x] = color;
    }

    /// <summary>A copy of the pixels, bottom row first.</summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>Sets every pixel, bottom row first; the array must hold exactly Width × Height colours.</summary>
    public void SetPixels32(Color32[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != pixels.Length)
            throw new ArgumentException($"Expected {pixels.Length} colours for {width} × {height}, got {colors.Length}.", nameof(colors));
        colors.CopyTo(pixels, 0);
    }

    /// <summary>
    /// Copies whole pixels of <paramref name="source"/> (fractions dropped) from <see cref="RenderTexture.Active"/>, or
    /// from the frame drawn last when none is active, to (<paramref name="destX"/>, <paramref name="destY"/>) here;
    /// both are in the engine's pixel space, origin bottom-left. The area must lie inside both. Apply to show them.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        int x = (int)source.X, y = (int)source.Y, areaWidth = (int)source.Width, areaHeight = (int)source.Height;
        var from = RenderTexture.Active;
        int fromWidth = from?.Width ?? Screen.Width, fromHeight = from?.Height ?? Screen.Height;
        if (x < 0 || y < 0 || areaWidth < 0 || areaHeight < 0 || x + areaWidth > fromWidth || y + areaHeight > fromHeight)
            throw new ArgumentOutOfRangeException(nameof(source), $"{source} is not inside the {fromWidth} x {fromHeight} source.");
        if (destX < 0 || destY < 0 || destX + areaWidth > width || destY + areaHeight > height)
            throw new ArgumentOutOfRangeException(nameof(destX), $"{areaWidth} x {areaHeight} at ({destX}, {destY}) is not inside the {width} x {height} texture.");
        var area = RenderSurfaces.Current.Read(from, x, y, areaWidth, areaHeight);
        for (var row = 0; row < areaHeight; row++)
            Array.Copy(area, row * areaWidth, pixels, (destY + row) * width + destX, areaWidth);
    }

    /// <summary>Hands the pixel changes made so far to the backend.</summary>
    public void Apply() => Revision++;

    int Wrap(int i, int size) => WrapMode switch
    {
        TextureWrapMode.Clamp => Math.Clamp(i, 0, size - 1),
        TextureWrapMode.Mirror => Mirror(i, size),
        _ => ((i % size) + size) % size,
    };

    static int Mirror(int i, int size)
    {
        var period = ((i % (2 * size)) + 2 * size) % (2 * size);
        return period < size ? period : 2 * size - 1 - period;
    }

    byte[] TopRowFirst()
    {
        var bytes = new byte[pixels.Length * 4];
        for (var y = 0; y < height; y++)
        {
            var row = (height - 1 - y) * width * 4;
            for (var x = 0; x < width; x++)
            {
                var p = pixels[y * width + x];
                var i = row + x * 4;
                (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = (p.R, p.G, p.B, p.A);
            }
        }
        return bytes;
    }
}
