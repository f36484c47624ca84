namespace Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blends the width and height ratios on a log scale by the match value (0 width, 1 height).</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the whole reference resolution stays visible.</summary>
    Expand,

    /// <summary>The larger ratio: the reference resolution covers the screen.</summary>
    Shrink,
}
