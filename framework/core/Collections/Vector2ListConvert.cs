/*
 * Lifts 2D points into a new 3D array with Z set to 0, keeping their order and count.
 */
using System.Numerics;

namespace Varnholt.Core;

public static class Vector2ListConvert
{
    public static Vector3[] ToVector3Array(this List<Vector2> v2s)
    {
        var v3s = new Vector3[v2s.Count];
        for (var i = 0; i < v3s.Length; i++)
            v3s[i] = new Vector3(v2s[i], 0f);
        return v3s;
    }
}
