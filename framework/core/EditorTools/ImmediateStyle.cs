using Engine;

namespace Varnholt.Core;

/// <summary>How an immediate-mode control draws its text and where it sits; a font size of 0 takes the GUI's own.</summary>
public sealed class ImmediateStyle
{
    public ImmediateStyle(string name) => Name = name;

    /// <summary>A copy to change without touching <paramref name="source"/>.</summary>
    public ImmediateStyle(ImmediateStyle source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        FontSize = source.FontSize;
        Alignment = source.Alignment;
        Bold = source.Bold;
        Margin = source.Margin;
        Padding = source.Padding;
    }

    public string Name { get; }

    public int FontSize { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Bold { get; set; }

    public ImmediateOffset Margin { get; set; }

    public ImmediateOffset Padding { get; set; }
}
