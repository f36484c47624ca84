namespace Varnholt;

/// <summary>Which side of a line or plane a point lies on; each of the first two values has two names.</summary>
public enum Side
{
    Front = 0,
    Right = 0,
    Back = 1,
    Left = 1,
    OnLine = 2,
}
