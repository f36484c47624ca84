using System.Numerics;
using Engine;
using Plane = Engine.Plane;

namespace Varnholt.Core;

public static class CameraFrustum
{
    /// <summary>The engine's six world-space planes, normals inward: left, right, bottom, top, near, far.</summary>
    public static Plane[] GetFrustumPlanes(this Camera camera) => camera.CalculateFrustumPlanes();

    /// <summary>
    /// The eight corners: near-left-bottom, near-bottom-right, near-right-top, near-top-left, then the same four on
    /// the far plane.
    /// </summary>
    public static Vector3[] GetFrustumCorners(this Camera camera)
    {
        var planes = camera.GetFrustumPlanes();
        // Round the frustum: left, bottom, right, top.
        Plane[] sides = [planes[0], planes[2], planes[1], planes[3]];
        var corners = new Vector3[8];
        for (var i = 0; i < 4; i++)
        {
            var j = (i + 1) % 4;
            corners[i] = Plane3Intersect(planes[4], sides[i], sides[j]);
            corners[i + 4] = Plane3Intersect(planes[5], sides[i], sides[j]);
        }
        return corners;
    }

    /// <summary>Where three planes meet; planes that do not meet in one point give non-finite components.</summary>
    public static Vector3 Plane3Intersect(Plane p1, Plane p2, Plane p3) =>
        -(p1.Distance * Vector3.Cross(p2.Normal, p3.Normal)
          + p2.Distance * Vector3.Cross(p3.Normal, p1.Normal)
          + p3.Distance * Vector3.Cross(p1.Normal, p2.Normal))
        / Vector3.Dot(p1.Normal, Vector3.Cross(p2.Normal, p3.Normal));
}
