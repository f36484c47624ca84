namespace Engine.UI;

/// <summary>How a selectable finds its neighbours; the first three are flags of the axes searched.</summary>
[Flags]
public enum NavigationMode
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Automatic = 3,
    Explicit = 4,
}
