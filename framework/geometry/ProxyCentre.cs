using System.Numerics;

namespace Varnholt.Geometry;

/// <summary>When the collider proxies move their vertices by a centre.</summary>
static class ProxyCentre
{
    /// <summary>A centre counts once its squared length exceeds the smallest positive float.</summary>
    public static bool IsSet(Vector3 center) => MathF.Abs(center.LengthSquared()) > float.Epsilon;
}
