namespace Varnholt.Core;

/// <summary>Where the view area is placed relative to the screen.</summary>
public enum ScreenExteriorLayout
{
    Up = -2,
    Right = -1,
    Center = 0,
    Left = 1,
    Down = 2,
}
