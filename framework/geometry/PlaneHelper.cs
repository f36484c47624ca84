/*
 * Tells a point's side by the sign of its offset from p0 along up, without any tolerance.
 */
using System.Numerics;

namespace Varnholt.Geometry;

public static class PlaneHelper
{
    public static Side CheckSide(Vector3 p, Vector3 p0, Vector3 up)
    {
        var d = ScalarVector.Dot(p - p0, up);
        if (d > 0f)
            return Side.Front;
        if (d < 0f)
            return Side.Back;
        return Side.OnLine;
    }
}
