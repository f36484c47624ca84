using Engine;

namespace Varnholt.Core;

/// <summary>A titled separator line, drawn before the field's other attributes.</summary>
public class SeparatorAttribute : PropertyAttribute
{
    public readonly string Title;

    public SeparatorAttribute(string title)
    {
        Title = title;
        Order = -1;
    }
}
