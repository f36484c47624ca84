using Engine.Physics;

namespace Varnholt.Geometry;

/// <summary>One collider of a cut: its proxy's dissector, the collider, and how its proxy came out of the cut.</summary>
public class SlicedCollider
{
    public MeshDissector meshDissector = null!;
    public Collider collider = null!;
    public MeshSlicer.Side side;
}
