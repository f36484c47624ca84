/*
 * Checks texture pixels through encoding and decoding, reads and writes beyond the edges, and the
 * limits on sprites cut from a texture. Row 0 is the bottom row in memory while image files begin
 * with the top row, so several tests use pictures whose top and bottom differ.
 */
namespace Engine.Tests.Assets;

public class TextureTests
{
    /// <summary>
    /// Pixel i gets red from its column, green from its row, blue i and alpha 255 - i, so no two
    /// pixels are alike and a swapped one is noticed. In a 3 x 2 picture, pixel 4 is column 1, row
    /// 1: (40, 40, 4, 251).
    /// </summary>
    static Texture2D Gradient(int width, int height)
    {
        var texture = new Texture2D(width, height);
        texture.SetPixels32([.. Enumerable.Range(0, width * height).Select(i => new Color32((byte)(i % width * 40), (byte)(i / width * 40), (byte)i, (byte)(255 - i)))]);
        return texture;
    }

    [Fact]
    public void Png_round_trip_keeps_every_pixel_and_the_bottom_row_first()
    {
        var texture = Gradient(3, 2);
        texture.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        texture.SetPixel(0, 1, new Color32(0, 0, 255, 128));

        var back = Texture2D.FromPng(texture.EncodeToPNG());

        Assert.Equal((3, 2), (back.Width, back.Height));
        Assert.Equal(texture.GetPixels32(), back.GetPixels32());
    }

    [Fact]
    public void Png_files_store_the_top_row_first()
    {
        var texture = new Texture2D(1, 2);
        texture.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        texture.SetPixel(0, 1, new Color32(0, 0, 255, 255));

        // Decodes with the image library directly, so a flip made by both the engine's encoder and
        // decoder can't hide. The blue pixel at y = 1 must come first.
        var image = StbImageSharp.ImageResult.FromMemory(texture.EncodeToPNG(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);

        Assert.Equal([0, 0, 255, 255, 255, 0, 0, 255], image.Data);
    }

    [Fact]
    public void Jpeg_decodes_with_the_same_orientation()
    {
        // White fills the lower half only. JPEG is lossy, so the pixels checked lie away from the
        // border at y = 8 and are compared with loose limits.
        var texture = new Texture2D(16, 16);
        for (var x = 0; x < 16; x++)
            for (var y = 0; y < 8; y++)
                texture.SetPixel(x, y, Color.White);

        var back = Texture2D.FromPng(texture.EncodeToJPG(100));

        Assert.True(((Color32)back.GetPixel(8, 2)).R > 200);
        Assert.True(((Color32)back.GetPixel(8, 13)).R < 50);
    }

    /// <summary>
    /// The cases are no bytes, meaningless bytes, and a PNG signature cut off before any image
    /// data.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 })]
    public void Data_that_is_no_image_is_refused_and_leaves_the_texture_as_it_was(byte[] data)
    {
        var texture = Gradient(2, 2);

        Assert.False(texture.LoadImage(data));
        Assert.Equal(Gradient(2, 2).GetPixels32(), texture.GetPixels32());
        Assert.Throws<FormatException>(() => Texture2D.FromPng(data));
    }

    /// <summary>
    /// The image is 3 wide and 2 high. Repeat takes x -1 to 2 and y 5 to 1; Clamp stops at the
    /// nearest edge. Mirror repeats the edge pixel before turning back, so y = 0, 1, 2, 3, 4 reads
    /// rows 0, 1, 1, 0, 0, and y = -3 reads row 1.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Repeat, -1, 5, 2, 1)]
    [InlineData(TextureWrapMode.Clamp, -1, 4, 0, 1)]
    [InlineData(TextureWrapMode.Mirror, -1, 4, 0, 0)]
    [InlineData(TextureWrapMode.Mirror, 3, -3, 2, 1)]
    public void Reads_outside_the_image_follow_the_wrap_mode(TextureWrapMode mode, int x, int y, int expectedX, int expectedY)
    {
        var texture = Gradient(3, 2);
        texture.WrapMode = mode;

        Assert.Equal(texture.GetPixel(expectedX, expectedY), texture.GetPixel(x, y));
    }

    [Fact]
    public void Writes_outside_the_image_and_wrongly_sized_arrays_change_nothing()
    {
        var texture = Gradient(2, 2);

        texture.SetPixel(2, 0, Color.White);
        texture.SetPixel(0, -1, Color.White);

        Assert.Equal(Gradient(2, 2).GetPixels32(), texture.GetPixels32());
        // A 2 x 2 texture needs four pixels; three are refused with an exception, unlike a stray
        // single write, which is ignored.
        Assert.Throws<ArgumentException>(() => texture.SetPixels32(new Color32[3]));
    }

    [Fact]
    public void Sprite_keeps_its_rectangle_pivot_in_pixels_and_border()
    {
        var texture = new Texture2D(64, 32) { Name = "atlas" };

        var sprite = Sprite.Create(texture, new Rect(16, 0, 32, 16), new(0.5f, 0f), 50f, new(4, 4, 4, 2));

        // The pivot goes in as a fraction of the rectangle and comes out in pixels from its
        // corner: 0.5 of 32 is 16.
        Assert.Equal((new Vector2(16, 0), 50f, new Vector4(4, 4, 4, 2), "atlas"), (sprite.Pivot, sprite.PixelsPerUnit, sprite.Border, sprite.Name));
        Assert.Equal(new Rect(0, 0, 64, 32), Sprite.Create(texture).Rect);
    }

    /// <summary>
    /// In order: a right edge at 40 + 32 = 72 in a 64-wide texture, no width, no scale, two borders
    /// of 20 in a 32-wide rectangle, and a negative border.
    /// </summary>
    public static TheoryData<Rect, float, Vector4> BadSprites => new()
    {
        { new Rect(40, 0, 32, 16), 100f, default },
        { new Rect(0, 0, 0, 16), 100f, default },
        { new Rect(0, 0, 32, 16), 0f, default },
        { new Rect(0, 0, 32, 16), 100f, new(20, 0, 20, 0) },
        { new Rect(0, 0, 32, 16), 100f, new(-1, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(BadSprites))]
    public void Sprite_refuses_a_rectangle_outside_its_texture_or_a_bad_scale_or_border(Rect rect, float pixelsPerUnit, Vector4 border) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(new Texture2D(64, 32), rect, Vector2.Zero, pixelsPerUnit, border));
}
