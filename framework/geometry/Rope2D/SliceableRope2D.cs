using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Varnholt.Geometry.Rope2D;

/// <summary>Makes a rope segment cuttable by the 2D swipe: any cut across it removes its hinge joint, so the rope parts there.</summary>
public abstract class SliceableRope2D : Behaviour, ISliceableObject2D
{
    /// <summary>Destroys the segment's hinge joint, if it still has one, and gives no result; the positions are not used.</summary>
    public SliceResult2D? Slice(Vector3 startPos, Vector3 endPos)
    {
        if (GetComponent<HingeJoint2D>() is { } joint)
            Destroy(joint);
        return null;
    }
}
