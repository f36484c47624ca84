using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Where the logical picture sits in the window: scaled to fit whole, centred, bars on the long sides. The engine
/// always sees the logical size as its screen; window points are mapped back into it.
/// </summary>
public readonly record struct Letterbox(int LogicalWidth, int LogicalHeight, int WindowWidth, int WindowHeight)
{
    public float Scale =>
        WindowWidth <= 0 || WindowHeight <= 0 ? 1f : MathF.Min((float)WindowWidth / LogicalWidth, (float)WindowHeight / LogicalHeight);

    /// <summary>The picture's top-left corner in the window, in window pixels.</summary>
    public Vector2 Offset => new((WindowWidth - LogicalWidth * Scale) / 2f, (WindowHeight - LogicalHeight * Scale) / 2f);

    /// <summary>A window point (pixels from the top-left) as an engine screen point (logical pixels from the bottom-left).</summary>
    public Vector2 ToScreen(Vector2 window)
    {
        var inPicture = (window - Offset) / Scale;
        return new Vector2(inPicture.X, LogicalHeight - inPicture.Y);
    }
}
