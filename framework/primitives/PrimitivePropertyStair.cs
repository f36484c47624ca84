namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A stair of <c>steps</c> steps rising <c>height</c> in all, straight (<c>width</c> across, climbing <c>depth</c>
/// toward +z) or spiral (<c>width</c> from the inner edge out, round the y axis over <c>rotations</c> turns); solid on
/// the ground, a slab with a sloping underside, or floating treads <c>treadDepth</c> deep and <c>treadThickness</c>
/// thick.
/// </summary>
[Serializable]
public class PrimitivePropertyStair : PrimitivePropertyBase
{
    public enum Types
    {
        Box = 0,
        Closed = 1,
        Open = 2,
    }

    /// <summary>Which way the spiral climbs, seen from above.</summary>
    public enum WindingDirection
    {
        Clockwise = 0,
        Counterclockwise = 1,
    }

    public float width;
    public float depth;
    public float height;
    public int steps;
    public float treadDepth;
    public float treadThickness;
    public Types type;
    public bool spiral;
    public float innerRadius;

    /// <summary>The spiral's inner radius grows from <c>innerRadius</c> at the first step to <c>radius</c> at the last.</summary>
    public bool conical;

    public float radius;
    public float rotations;
    public WindingDirection windingDirection;

    public PrimitivePropertyStair()
    {
        width = 1f;
        depth = 1f;
        height = 1f;
        steps = 5;
        treadDepth = 1f;
        treadThickness = 1f;
        type = Types.Box;
        spiral = false;
        innerRadius = 0f;
        conical = false;
        radius = 0f;
        rotations = 1f;
        windingDirection = WindingDirection.Counterclockwise;
    }

    public void CopyFrom(PrimitivePropertyStair source)
    {
        base.CopyFrom(source);
        width = source.width;
        height = source.height;
        depth = source.depth;
        steps = source.steps;
        treadDepth = source.treadDepth;
        treadThickness = source.treadThickness;
        spiral = source.spiral;
        innerRadius = source.innerRadius;
        conical = source.conical;
        radius = source.radius;
        rotations = source.rotations;
        windingDirection = source.windingDirection;
        type = source.type;
    }
}
