/*
 * Checks the box-against-frustum test by computing the planes of a 90° camera and comparing one
 * box per case with them, at the sides, the near and far ends and behind the viewer.
 */
using Engine.Hosting;

namespace Engine.Tests.Rendering;

public sealed class FrustumTestTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    // A 90° camera at the origin looking along +z, 540 × 960: at depth d it sees x within ±0.5625 d and y within ±d.
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(6f, 0f, 10f, 1f, true)]
    [InlineData(7f, 0f, 10f, 1f, false)]
    [InlineData(0f, 10.9f, 10f, 2f, true)]
    [InlineData(0f, 0f, 0.1f, 0.1f, false)]
    [InlineData(0f, 0f, 0.1f, 0.5f, true)]
    [InlineData(0f, 0f, 1006f, 10f, false)]
    [InlineData(0f, 0f, 1004f, 10f, true)]
    [InlineData(0f, 0f, -0.5f, 2f, true)]
    public void A_box_counts_when_it_lies_inside_or_across_the_frustum(float x, float y, float z, float size, bool expected)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        var planes = GeometryUtility.CalculateFrustumPlanes(camera);

        // The size is the full extent, so half of it reaches towards the planes: the box at z =
        // 1006 begins at 1001 and is out, the one at 1004 begins at 999 and is in.
        Assert.Equal(expected, GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(x, y, z), new Vector3(size))));
    }
}
