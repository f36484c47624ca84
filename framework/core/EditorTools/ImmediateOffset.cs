namespace Varnholt.Core;

/// <summary>Space on each side of a drawn control, in pixels.</summary>
public readonly record struct ImmediateOffset(int Left, int Right, int Top, int Bottom)
{
    public static readonly ImmediateOffset Zero = new(0, 0, 0, 0);
}
