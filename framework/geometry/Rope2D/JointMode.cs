namespace Varnholt.Geometry.Rope2D;

/// <summary>How a rope's end is held: not at all, rigidly, or by a hinge.</summary>
public enum JointMode
{
    None = 0,
    Fixed = 1,
    Hinge = 2,
}
