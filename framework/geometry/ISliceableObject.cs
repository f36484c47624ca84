/*
 * Cuts an object by a plane, handing the result to an optional callback.
 */
using Engine;

namespace Varnholt.Geometry;

public interface ISliceableObject
{
    void Slice(Plane plane, Action<SlicedResult>? callBack);
}
