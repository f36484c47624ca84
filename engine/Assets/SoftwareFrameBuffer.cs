namespace Engine;

/// <summary>
/// The headless host's drawn frame: pixels of the screen's size, origin bottom-left, that tests paint in place of a
/// renderer. It follows the screen's size, starting over transparent black when the size changes.
/// </summary>
public sealed class SoftwareFrameBuffer
{
    Color32[] pixels = [];
    int width;
    int height;

    public int Width => Fit().width;

    public int Height => Fit().height;

    public Color GetPixel(int x, int y)
    {
        Fit();
        CheckInside(x, y, 1, 1);
        return pixels[y * width + x];
    }

    /// <summary>Paints a rectangle of whole pixels; the part outside the frame is left out.</summary>
    public void Fill(int x, int y, int rectWidth, int rectHeight, Color color)
    {
        Fit();
        Color32 value = color;
        int x0 = Math.Max(x, 0), y0 = Math.Max(y, 0);
        int x1 = Math.Min(x + rectWidth, width), y1 = Math.Min(y + rectHeight, height);
        for (var row = y0; row < y1; row++)
            Array.Fill(pixels, value, row * width + x0, Math.Max(0, x1 - x0));
    }

    internal Color32[] Read(int x, int y, int areaWidth, int areaHeight)
    {
        Fit();
        CheckInside(x, y, areaWidth, areaHeight);
        return SoftwareSurfaces.Copy(pixels, width, x, y, areaWidth, areaHeight);
    }

    internal void Write(int x, int y, int areaWidth, int areaHeight, Color32[] area)
    {
        Fit();
        CheckInside(x, y, areaWidth, areaHeight);
        for (var row = 0; row < areaHeight; row++)
            Array.Copy(area, row * areaWidth, pixels, (y + row) * width + x, areaWidth);
    }

    SoftwareFrameBuffer Fit()
    {
        if (width != Screen.Width || height != Screen.Height)
        {
            (width, height) = (Screen.Width, Screen.Height);
            pixels = new Color32[width * height];
        }
        return this;
    }

    void CheckInside(int x, int y, int areaWidth, int areaHeight)
    {
        if (x < 0 || y < 0 || areaWidth < 0 || areaHeight < 0 || x + areaWidth > width || y + areaHeight > height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}, {areaWidth} x {areaHeight}) is not inside the {width} x {height} frame.");
    }
}
