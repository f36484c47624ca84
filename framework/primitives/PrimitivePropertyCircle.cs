namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>A flat disc of <c>radius</c> as a fan of <c>segments</c> triangles, across the axis <c>direction</c> names.</summary>
[Serializable]
public class PrimitivePropertyCircle : PrimitivePropertyBase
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

    public float radius;
    public int segments;
    public bool doubleSided;
    public FaceDirection direction;

    public PrimitivePropertyCircle()
    {
        radius = 1f;
        segments = 8;
        doubleSided = false;
        direction = FaceDirection.Up;
    }

    public void CopyFrom(PrimitivePropertyCircle source)
    {
        base.CopyFrom(source);
        radius = source.radius;
        segments = source.segments;
        doubleSided = source.doubleSided;
        direction = source.direction;
    }
}
