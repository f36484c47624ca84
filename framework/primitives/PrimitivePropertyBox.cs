using System.Numerics;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// An axis-aligned box centred on the origin, <c>width</c> along x, <c>height</c> along y and <c>depth</c> along z,
/// every face a grid of quads; plain, with slanted sides, with bevelled edges or hollow from the top.
/// </summary>
[Serializable]
public class PrimitivePropertyBox : PrimitivePropertyBase
{
    public enum Options
    {
        None = 0,
        SlantedSides = 1,
        BeveledEdge = 2,
        Hollow = 3,
    }

    /// <summary>How far the −z face is narrowed on each side in x (<c>size.x</c>) and at top and bottom in y (<c>size.y</c>).</summary>
    [Serializable]
    public class SlantedSides
    {
        public Vector2 size;

        public SlantedSides()
        {
            size = Vector2.Zero;
        }
    }

    /// <summary>45° strips of <c>width</c> along all twelve edges.</summary>
    [Serializable]
    public class BeveledEdge
    {
        public float width;

        public BeveledEdge()
        {
            width = 0f;
        }
    }

    /// <summary>Walls of <c>thickness</c> round a hollow <c>height</c> deep from the top.</summary>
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

    public float width;
    public float depth;
    public float height;
    public int widthSegments;
    public int depthSegments;
    public int heightSegments;
    public Options option;
    public SlantedSides slantedSides;
    public BeveledEdge beveledEdge;
    public Hollow hollow;
    public bool textureWrapped;

    public PrimitivePropertyBox()
    {
        width = 1f;
        depth = 1f;
        height = 1f;
        widthSegments = 1;
        depthSegments = 1;
        heightSegments = 1;
        option = Options.None;
        slantedSides = new SlantedSides();
        beveledEdge = new BeveledEdge();
        hollow = new Hollow();
        textureWrapped = false;
    }

    public void CopyFrom(PrimitivePropertyBox source)
    {
        base.CopyFrom(source);
        width = source.width;
        height = source.height;
        depth = source.depth;
        widthSegments = source.widthSegments;
        heightSegments = source.heightSegments;
        depthSegments = source.depthSegments;
        beveledEdge.width = source.beveledEdge.width;
        slantedSides.size = source.slantedSides.size;
        hollow.thickness = source.hollow.thickness;
        hollow.height = source.hollow.height;
        textureWrapped = source.textureWrapped;
        option = source.option;
    }
}
