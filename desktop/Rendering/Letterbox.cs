using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Where the picture sits in the window: the logical shape scaled to fit whole, in whole window pixels, centred, bars
/// on the long sides. The engine's screen is the picture, at the window's own pixels, so text and images are drawn
/// at the size they are seen; window points are mapped into it.
/// </summary>
public readonly record struct Letterbox(int LogicalWidth, int LogicalHeight, int WindowWidth, int WindowHeight)
{
    public float Scale =>
        WindowWidth <= 0 || WindowHeight <= 0 ? 1f : MathF.Min((float)WindowWidth / LogicalWidth, (float)WindowHeight / LogicalHeight);

    /// <summary>The picture's width in window pixels, at least 1.</summary>
    public int Width => Math.Max(1, (int)MathF.Round(LogicalWidth * Scale));

    /// <summary>The picture's height in window pixels, at least 1.</summary>
    public int Height => Math.Max(1, (int)MathF.Round(LogicalHeight * Scale));

    /// <summary>The picture's top-left corner in the window, in whole window pixels.</summary>
    public Vector2 Offset => new(Math.Max(0, (WindowWidth - Width) / 2), Math.Max(0, (WindowHeight - Height) / 2));

    /// <summary>A window point (pixels from the top-left) as an engine screen point (picture pixels from the bottom-left).</summary>
    public Vector2 ToScreen(Vector2 window)
    {
        var inPicture = window - Offset;
        return new Vector2(inPicture.X, Height - inPicture.Y);
    }
}
