using System.Numerics;

namespace Engine;

/// <summary>Everything a layout depends on: equal settings give the same layout.</summary>
public record struct TextSettings(string Text, Font Font, float FontSize, Vector2 RectSize)
{
    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>When on, color, size, b and i tags style the text; other tags stay visible.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Colour of glyphs outside any color tag, as 0xRRGGBBAA.</summary>
    public uint Color { get; set; } = 0xFFFFFFFF;
}
