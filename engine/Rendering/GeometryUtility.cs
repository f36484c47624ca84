namespace Engine;

/// <summary>Tests of boxes against sets of planes, such as a camera's frustum.</summary>
public static class GeometryUtility
{
    /// <summary>The camera's six frustum planes, normals inward: left, right, bottom, top, near, far.</summary>
    public static Plane[] CalculateFrustumPlanes(Camera camera) => camera.CalculateFrustumPlanes();

    /// <summary>
    /// False when the box lies wholly on the negative side of any plane, true otherwise (inside or crossing).
    /// Planes face inward, so a box touching the frustum from outside still counts.
    /// </summary>
    public static bool TestPlanesAABB(Plane[] planes, Bounds bounds)
    {
        ArgumentNullException.ThrowIfNull(planes);
        foreach (var plane in planes)
        {
            // The corner farthest along the normal: if even it is behind, the whole box is.
            var reach = Vector3.Dot(Vector3.Abs(plane.Normal), bounds.Extents);
            if (plane.GetDistanceToPoint(bounds.Center) + reach < 0f)
                return false;
        }
        return true;
    }
}
