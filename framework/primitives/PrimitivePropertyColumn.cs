namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// An upright prism on <c>sides</c> corners, <c>width</c> along x, <c>depth</c> along z and <c>height</c> along y,
/// centred on the origin; optionally hollow round an inner polygon scaled by <c>hollow.ratio</c>.
/// </summary>
[Serializable]
public class PrimitivePropertyColumn : PrimitivePropertyBase
{
    [Serializable]
    public class Hollow
    {
        public bool enabled;
        public float ratio;

        public Hollow()
        {
            enabled = false;
            ratio = 0f;
        }
    }

    public float width;
    public float depth;
    public float height;
    public int sides;
    public float triangleIncline;
    public Hollow hollow;

    public PrimitivePropertyColumn()
    {
        width = 1f;
        depth = 1f;
        height = 1f;
        sides = 5;
        triangleIncline = 0.5f;
        hollow = new Hollow();
    }

    public void CopyFrom(PrimitivePropertyColumn source)
    {
        base.CopyFrom(source);
        width = source.width;
        depth = source.depth;
        height = source.height;
        sides = source.sides;
        triangleIncline = source.triangleIncline;
        hollow.enabled = source.hollow.enabled;
        hollow.ratio = source.hollow.ratio;
    }
}
