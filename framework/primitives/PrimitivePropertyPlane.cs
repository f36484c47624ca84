namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>A flat rectangle of <c>width</c> by <c>height</c> in a grid of quads, across the axis <c>direction</c> names.</summary>
[Serializable]
public class PrimitivePropertyPlane : PrimitivePropertyBase
{
    /// <summary>Where a flat shape lies and faces: across x (Left −X, Right +X), y (Up +Y, Down −Y) or z (Back +Z, Forward −Z).</summary>
    public enum FaceDirection
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
        Back = 4,
        Forward = 5,
    }

    public float width;
    public float height;
    public int widthSegments;
    public int heightSegments;
    public bool doubleSided;
    public FaceDirection direction;

    public PrimitivePropertyPlane()
    {
        width = 1f;
        height = 1f;
        widthSegments = 1;
        heightSegments = 1;
        doubleSided = false;
        direction = FaceDirection.Up;
    }

    public void CopyFrom(PrimitivePropertyPlane source)
    {
        base.CopyFrom(source);
        width = source.width;
        height = source.height;
        widthSegments = source.widthSegments;
        heightSegments = source.heightSegments;
        doubleSided = source.doubleSided;
        direction = source.direction;
    }
}
