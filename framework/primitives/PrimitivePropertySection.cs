using System.Numerics;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A structural section: an L, I, C or T profile <c>width</c> by <c>depth</c> in the xz plane, centred there, extruded
/// up from y = 0 to <c>height</c>. The thicknesses are those of the flanges at the front and back edges and of the web
/// or side leg; with <c>capThickness</c> the free ends take the cap values instead, so those parts taper or flare.
/// </summary>
[Serializable]
public class PrimitivePropertySection : PrimitivePropertyBase
{
    public enum Types
    {
        LType = 0,
        IType = 1,
        CType = 2,
        TType = 3,
    }

    /// <summary>Stored and copied; no profile reads it.</summary>
    public enum Options
    {
        None = 0,
        SlantedSides = 1,
    }

    /// <summary>Stored and copied; no profile reads it.</summary>
    [Serializable]
    public class SlantedSides
    {
        public Vector2 size;

        public SlantedSides()
        {
            size = Vector2.Zero;
        }
    }

    public float width;
    public float depth;
    public float height;
    public float frontThickness;
    public float backThickness;
    public float sideThickness;
    public bool capThickness;
    public float frontCap;
    public float backCap;
    public float sideCap;
    public Types type;
    public Options option;
    public SlantedSides slantedSides;
    public bool textureWrapped;

    public PrimitivePropertySection()
    {
        width = 1f;
        depth = 1f;
        height = 1f;
        frontThickness = 0.2f;
        backThickness = 0.2f;
        sideThickness = 0.2f;
        capThickness = false;
        frontCap = 0.2f;
        backCap = 0.2f;
        sideCap = 0.2f;
        type = Types.LType;
        option = Options.None;
        slantedSides = new SlantedSides();
        textureWrapped = false;
    }

    public void CopyFrom(PrimitivePropertySection source)
    {
        base.CopyFrom(source);
        width = source.width;
        height = source.height;
        depth = source.depth;
        frontThickness = source.frontThickness;
        backThickness = source.backThickness;
        sideThickness = source.sideThickness;
        capThickness = source.capThickness;
        frontCap = source.frontCap;
        backCap = source.backCap;
        sideCap = source.sideCap;
        type = source.type;
        option = source.option;
        slantedSides.size = source.slantedSides.size;
        textureWrapped = source.textureWrapped;
    }
}
