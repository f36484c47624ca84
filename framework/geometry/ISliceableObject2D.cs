/*
 * Cuts along a start-to-end segment; callers must handle a null result.
 */
using System.Numerics;

namespace Varnholt.Geometry;

public interface ISliceableObject2D
{
    SliceResult2D? Slice(Vector3 startPos, Vector3 endPos);
}
