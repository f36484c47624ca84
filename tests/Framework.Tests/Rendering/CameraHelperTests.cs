/*
 * Checks the camera helpers that fit an orthographic camera to the screen width and that derive
 * frustum planes and corners. Each camera test sets the screen size itself, because the aspect
 * ratio enters the results. The frustum cases use angles and distances that give round
 * coordinates, and the last test calls the plane intersection directly without a camera.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Core;
using Plane = Engine.Plane;

namespace Framework.Tests.Rendering;

public class CameraHelperTests
{
    static Camera NewCamera(bool orthographic, float orthographicSize = 5f)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = orthographicSize;
        return camera;
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The size needed is referenceWidth * height / width / 2, for example 10 * 1920 / 1080 / 2 =
    /// 8.888889, and the larger of that and the current size wins. A screen with no width or no
    /// height leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 10f, 5f, 8.888889f)]
    [InlineData(1080, 1920, 10f, 9f, 9f)]
    [InlineData(1080, 1920, 10f, 8.888889f, 8.888889f)]
    [InlineData(1920, 1080, 10f, 1f, 2.8125f)]
    [InlineData(1000, 1000, 4f, 1f, 2f)]
    [InlineData(0, 1920, 10f, 3f, 3f)]
    [InlineData(1080, 0, 10f, 3f, 3f)]
    public void TheOrthographicFitOnlyEverGrowsTheCamera(int width, int height, float referenceWidth, float size, float fitted)
    {
        using var host = new TestHost(_ => { });
        Screen.SetSize(width, height, 0f);
        var camera = NewCamera(orthographic: true, size);

        camera.FitOrthographicCameraToDevice(referenceWidth);
        // The perspective fit must leave an orthographic camera's size as it was.
        camera.FitPerspectiveCameraToDevice();

        Assert.Equal(fitted, camera.OrthographicSize);
    }

    [Fact]
    public void FrustumPlanesFaceInwardInTheEnginesOrderAndTheCornersGoRoundNearThenFar()
    {
        using var host = new TestHost(_ => { });
        Screen.SetSize(100, 100, 0f);
        var camera = NewCamera(orthographic: false);
        // 90 degrees on a square screen puts the four sides at 45 degrees, so half the width at
        // any depth equals that depth.
        camera.FieldOfView = 90f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 10f;
        camera.Transform.Position = new Vector3(0f, 0f, -2f);

        var planes = camera.GetFrustumPlanes();
        var h = MathF.Sqrt(0.5f);
        // The order is left, right, bottom, top, near, far, with normals pointing into the
        // frustum.
        Vector3[] normals = [new(h, 0f, h), new(-h, 0f, h), new(0f, h, h), new(0f, -h, h), Vector3.UnitZ, -Vector3.UnitZ];
        Assert.Equal(6, planes.Length);
        for (var i = 0; i < 6; i++)
            Near(normals[i], planes[i].Normal);
        // The far plane lies at z = -2 + 10 = 8, and the origin is on its inner side, so the
        // distance is positive.
        Assert.Equal(8f, planes[5].GetDistanceToPoint(Vector3.Zero), 3);

        var corners = camera.GetFrustumCorners();
        // Both rectangles run lower left, lower right, upper right, upper left; the near one fills
        // indices 0 to 3 and the far one 4 to 7.
        Vector3[] expected =
        [
            new(-1f, -1f, -1f), new(1f, -1f, -1f), new(1f, 1f, -1f), new(-1f, 1f, -1f),
            new(-10f, -10f, 8f), new(10f, -10f, 8f), new(10f, 10f, 8f), new(-10f, 10f, 8f),
        ];
        Assert.Equal(8, corners.Length);
        for (var i = 0; i < 8; i++)
            Near(expected[i], corners[i]);
    }

    [Fact]
    public void AnOrthographicFrustumIsABox()
    {
        using var host = new TestHost(_ => { });
        Screen.SetSize(200, 100, 0f);
        var camera = NewCamera(orthographic: true, orthographicSize: 3f);
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 4f;

        var corners = camera.GetFrustumCorners();

        // The orthographic size is half the height, so an aspect of 2 gives a half width of 6 at
        // both depths.
        Near(new Vector3(-6f, -3f, 0.5f), corners[0]);
        Near(new Vector3(6f, 3f, 4f), corners[6]);
    }

    [Fact]
    public void PlanesThatDoNotMeetInOnePointGiveNonFiniteComponents()
    {
        var floor = new Plane(Vector3.UnitY, 0f);
        var ceiling = new Plane(Vector3.UnitY, -2f);
        var wall = new Plane(Vector3.UnitX, -1f);

        // A plane holds the points where dot(normal, p) + distance is 0, so a distance of -2 on y
        // means y = 2.
        Assert.Equal(new Vector3(1f, 2f, 3f), CameraFrustum.Plane3Intersect(wall, new Plane(Vector3.UnitY, -2f), new Plane(Vector3.UnitZ, -3f)));
        var none = CameraFrustum.Plane3Intersect(floor, ceiling, wall);
        // Parallel planes raise no exception, so a caller has to test the result for finite
        // components.
        Assert.False(float.IsFinite(none.X) && float.IsFinite(none.Y) && float.IsFinite(none.Z));
    }
}
