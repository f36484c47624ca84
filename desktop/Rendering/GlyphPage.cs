using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One texture of an atlas and a copy of its pixels, filled as <see cref="GlyphPacking"/> places glyphs; growing
/// taller keeps what the page holds where it is.
/// </summary>
internal sealed class GlyphPage : IDisposable
{
    public const int Width = 1024;
    public const int Padding = 2;
    const int FirstHeight = 64;
    const int LargestHeight = 1024;

    readonly GlyphPacking packing = new(Width, FirstHeight, LargestHeight, Padding);
    byte[] pixels = new byte[Width * FirstHeight * 4];
    int dirtyTop = int.MaxValue, dirtyBottom;

    public GlyphPage() => TextureId = Load(FirstHeight);

    public uint TextureId { get; private set; }

    public int Height { get; private set; } = FirstHeight;

    /// <summary>Finds room for a glyph of this size; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int left, out int top)
    {
        if (!packing.TryPlace(width, height, out left, out top))
            return false;
        if (packing.Height != Height)
            Grow(packing.Height);
        return true;
    }

    /// <summary>Writes a grey glyph image as white with that coverage as alpha; it reaches the texture at the next <see cref="Upload"/>.</summary>
    public unsafe void Write(int left, int top, int width, int height, byte* coverage)
    {
        if (coverage is null)
            return;
        for (var row = 0; row < height; row++)
            for (var column = 0; column < width; column++)
            {
                var at = ((top + row) * Width + left + column) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = coverage[row * width + column];
            }
        (dirtyTop, dirtyBottom) = (Math.Min(dirtyTop, top), Math.Max(dirtyBottom, top + height));
    }

    /// <summary>Sends the rows written since the last upload, and only those.</summary>
    public unsafe void Upload()
    {
        if (dirtyTop >= dirtyBottom)
            return;
        fixed (byte* data = &pixels[dirtyTop * Width * 4])
            Raylib.UpdateTextureRec(Texture(Height), new Rectangle(0, dirtyTop, Width, dirtyBottom - dirtyTop), data);
        (dirtyTop, dirtyBottom) = (int.MaxValue, 0);
    }

    public void Dispose() => Rlgl.UnloadTexture(TextureId);

    // Rows keep their place in a taller copy; the batch may still hold quads of the old texture.
    void Grow(int height)
    {
        Array.Resize(ref pixels, Width * height * 4);
        Rlgl.DrawRenderBatchActive();
        Rlgl.UnloadTexture(TextureId);
        TextureId = Load(height);
        Height = height;
        (dirtyTop, dirtyBottom) = (int.MaxValue, 0);
    }

    unsafe uint Load(int height)
    {
        uint id;
        fixed (byte* data = pixels)
            id = Rlgl.LoadTexture(data, Width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Raylib.SetTextureFilter(Texture(height, id), TextureFilter.Bilinear);
        return id;
    }

    Texture2D Texture(int height, uint? id = null) =>
        new() { Id = id ?? TextureId, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
