namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// An upright cylinder or cone round the y axis, centred on the origin: <c>radius</c> at the bottom, <c>topRadius</c>
/// at the top (0 for a point), optionally cut to the slice from <c>sliceFrom</c> to <c>sliceTo</c> degrees, and
/// optionally with bevelled edges or hollow.
/// </summary>
[Serializable]
public class PrimitivePropertyCylinder : PrimitivePropertyBase
{
    public enum Options
    {
        None = 0,
        BeveledEdge = 1,
        Hollow = 2,
    }

    /// <summary>45° chamfers of <c>width</c> round the top and bottom edges.</summary>
    [Serializable]
    public class BeveledEdge
    {
        public float width;

        public BeveledEdge()
        {
            width = 0f;
        }
    }

    /// <summary>A wall of <c>thickness</c> round a hole reaching <c>height</c> down from the top.</summary>
    [Serializable]
    public class Hollow
    {
        public float thickness;
        public float height;

        public Hollow()
        {
            thickness = 0f;
            height = 0f;
        }
    }

    public float radius;
    public float topRadius;
    public float height;
    public int sides;
    public bool sliceOn;
    public float sliceFrom;
    public float sliceTo;
    public Options option;
    public BeveledEdge beveledEdge;
    public Hollow hollow;

    public PrimitivePropertyCylinder()
    {
        radius = 0.5f;
        topRadius = 0.5f;
        height = 1f;
        sides = 16;
        sliceOn = false;
        sliceFrom = 0f;
        sliceTo = 0f;
        option = Options.None;
        beveledEdge = new BeveledEdge();
        hollow = new Hollow();
    }

    public void CopyFrom(PrimitivePropertyCylinder source)
    {
        base.CopyFrom(source);
        radius = source.radius;
        topRadius = source.topRadius;
        height = source.height;
        sides = source.sides;
        sliceOn = source.sliceOn;
        sliceFrom = source.sliceFrom;
        sliceTo = source.sliceTo;
        beveledEdge.width = source.beveledEdge.width;
        hollow.thickness = source.hollow.thickness;
        hollow.height = source.hollow.height;
        option = source.option;
    }
}
