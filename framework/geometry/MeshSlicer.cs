namespace Varnholt.Geometry;

public static class MeshSlicer
{
    /// <summary>How a cut came out: both sides hold geometry, or all of it lies on the positive or the negative side.</summary>
    public enum Side
    {
        OnLine = 0,
        Right = 1,
        Left = 2,
    }
}
