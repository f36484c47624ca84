namespace Engine.UI;

/// <summary>Where moves from a selectable lead: searched along the mode's axes, or the explicit neighbours.</summary>
public struct Navigation
{
    public NavigationMode Mode { get; set; }

    public Selectable? SelectOnUp { get; set; }

    public Selectable? SelectOnDown { get; set; }

    public Selectable? SelectOnLeft { get; set; }

    public Selectable? SelectOnRight { get; set; }

    public static Navigation DefaultNavigation => new() { Mode = NavigationMode.Automatic };
}
