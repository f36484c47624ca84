namespace Varnholt.Core;

/// <summary>Where a canvas's content sits vertically.</summary>
public enum ScreenInteriorLayout
{
    Ignore = -1,
    Header = 0,
    Center = 1,
    Footer = 2,
}
