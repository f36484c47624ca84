namespace Varnholt.Core;

/// <summary>The insets of a canvas's view area from the screen edges, in canvas units.</summary>
public struct ViewAreaOffset
{
    public int Top;
    public int Bottom;
    public int Left;
    public int Right;

    public ViewAreaOffset(int top, int bottom, int left, int right)
    {
        Top = top;
        Bottom = bottom;
        Left = left;
        Right = right;
    }

    public static ViewAreaOffset operator -(ViewAreaOffset a, ViewAreaOffset b) =>
        new(a.Top - b.Top, a.Bottom - b.Bottom, a.Left - b.Left, a.Right - b.Right);
}
