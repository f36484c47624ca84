/*
 * Projects points onto the XY plane in a new array; Z is dropped.
 */
using System.Numerics;

namespace Varnholt.Core;

public static class Vector3ArrayConvert
{
    public static Vector2[] ToVector2Array(this Vector3[] v3s) => Array.ConvertAll(v3s, v => new Vector2(v.X, v.Y));
}
