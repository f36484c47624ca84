/*
 * Keeps a pixel array for each render texture, created on first use, beside a frame buffer
 * standing for the screen. Read copies an area out of either, and Blit scales a texture into a
 * render texture's array.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The headless host's surfaces: its frame buffer and render-texture images in memory. Cameras paint nothing here.
/// </summary>
internal sealed class SoftwareSurfaces : IRenderSurfaces
{
    /// <summary>
    /// Keys are held weakly, so an image can be collected with its render texture and needs no
    /// removal.
    /// </summary>
    readonly ConditionalWeakTable<RenderTexture, Color32[]> images = [];

    public SoftwareFrameBuffer Frame { get; } = new();

    public Color32[] Read(RenderTexture? source, int x, int y, int width, int height) =>
        source is null ? Frame.Read(x, y, width, height) : Copy(Image(source), source.Width, x, y, width, height);

    public void Blit(Texture source, RenderTexture destination)
    {
        var (pixels, width, height) = source switch
        {
            Texture2D image => (image.GetPixels32(), image.Width, image.Height),
            RenderTexture target => (Image(target), target.Width, target.Height),
            _ => throw new NotSupportedException($"{source.GetType().Name} cannot be copied."),
        };
        var into = Image(destination);
        // Nearest pixel, as a stretched copy of whole pixels.
        for (var y = 0; y < destination.Height; y++)
        {
            // Dividing before multiplying by width lands on a row start: from 3 x 2 to height 4, y
            // = 3 gives row 1, index 3.
            var fromRow = y * height / destination.Height * width;
            for (var x = 0; x < destination.Width; x++)
                into[y * destination.Width + x] = pixels[fromRow + x * width / destination.Width];
        }
    }

    /// <summary>
    /// The area must lie inside the image, as a row running past the stride would take pixels from
    /// the row above.
    /// </summary>
    internal static Color32[] Copy(Color32[] pixels, int stride, int x, int y, int width, int height)
    {
        var area = new Color32[width * height];
        for (var row = 0; row < height; row++)
            Array.Copy(pixels, (y + row) * stride + x, area, row * width, width);
        return area;
    }

    internal Color32[] Image(RenderTexture texture) => images.GetValue(texture, t => new Color32[t.Width * t.Height]);
}
