/*
 * Gives a copy with Y replaced; Vector3 is a value type, so the caller's own vector does not
 * change.
 */
using System.Numerics;

namespace Varnholt.Core;

public static class Vector3Set
{
    public static Vector3 SetY(this Vector3 vec, float y) => vec with { Y = y };
}
