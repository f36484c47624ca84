namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A pyramid centred on the origin: <c>sides</c> base corners on the ellipse of <c>width</c> by <c>depth</c> (on the
/// rectangle's corners and edges for three and four), joined to an apex <c>height</c> above the base. With three
/// sides <c>triangleIncline</c> places the corner on the right edge, 0 at the front and 1 at the back.
/// </summary>
[Serializable]
public class PrimitivePropertyPyramid : PrimitivePropertyBase
{
    public float width;
    public float depth;
    public float height;
    public int sides;
    public float triangleIncline;

    public PrimitivePropertyPyramid()
    {
        width = 1f;
        depth = 1f;
        height = 1f;
        sides = 5;
        triangleIncline = 0.5f;
    }

    public void CopyFrom(PrimitivePropertyPyramid source)
    {
        base.CopyFrom(source);
        width = source.width;
        depth = source.depth;
        height = source.height;
        sides = source.sides;
        triangleIncline = source.triangleIncline;
    }
}
