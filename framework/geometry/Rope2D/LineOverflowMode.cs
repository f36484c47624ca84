namespace Varnholt.Geometry.Rope2D;

/// <summary>What a rope does with a line its segments do not fill exactly.</summary>
public enum LineOverflowMode
{
    Round = 0,
    Shrink = 1,
    Extend = 2,
}
