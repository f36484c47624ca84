/*
 * Checks the geometry of Camera (screen, viewport and world points, rays, frustum planes) and the
 * order in which cameras and renderers are listed, along with sprite bounds. Each test has its own
 * TestHost, whose 540 × 960 screen is the base of the expected pixel numbers. MakeCamera and
 * Sprite create objects straight into that world, where Camera.AllCameras, Camera.Main and
 * CollectRenderers find them.
 */
using Engine.Hosting;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Largest allowed distance between two vectors, used for world units and pixels alike.
    /// </summary>
    const float Tolerance = 1e-3f;

    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    // The default screen is 540 × 960: aspect 0.5625. Orthographic size 5 shows 5.625 × 10 units; a 90° view at
    // depth d shows 1.125 d × 2 d. Yaw 90 turns the camera to look along +x, its right then being −z.
    [Theory]
    [InlineData(true, 0f, 0f, 0f, 0f, 270f, 480f, 10f)]
    [InlineData(true, 2.8125f, 5f, 0f, 0f, 540f, 960f, 10f)]
    [InlineData(true, -2.8125f, -5f, 3f, 0f, 0f, 0f, 13f)]
    [InlineData(true, 1.40625f, -2.5f, 0f, 0f, 405f, 240f, 10f)]
    [InlineData(true, 0f, 5f, -2.8125f, 90f, 540f, 960f, 10f)]
    [InlineData(false, 0f, 0f, 10f, 0f, 270f, 480f, 10f)]
    [InlineData(false, 5.625f, 10f, 10f, 0f, 540f, 960f, 10f)]
    [InlineData(false, -2.8125f, 5f, 5f, 0f, 0f, 960f, 5f)]
    [InlineData(false, 10f, 0f, -5.625f, 90f, 540f, 480f, 10f)]
    public void World_and_screen_points_map_both_ways(bool orthographic, float x, float y, float z, float yaw, float sx, float sy, float sz)
    {
        var camera = MakeCamera(orthographic, yaw);
        var world = new Vector3(x, y, z);

        // Take the point (1.40625, -2.5, 0): it lies half of the half-width to the right, 270 +
        // 135 = 405, and half of the half-height down, 480 - 240 = 240. The z is the depth in
        // front of the camera, here 10 because it stands at z = -10.
        AssertNear(new Vector3(sx, sy, sz), camera.WorldToScreenPoint(world));
        // The way back needs that depth: in perspective one pixel stands for a whole ray, and z
        // picks the point on it.
        AssertNear(world, camera.ScreenToWorldPoint(new Vector3(sx, sy, sz)));
    }

    [Fact]
    public void Viewport_rectangle_and_target_texture_set_the_pixels()
    {
        var camera = MakeCamera(orthographic: true, yaw: 0f);
        // The right half of the screen is 270 pixels wide and starts at x = 270, so its centre is
        // 405 and the aspect 270 / 960 = 0.28125.
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        AssertNear(new Vector3(405f, 480f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 0f)));
        Assert.Equal(0.28125f, camera.Aspect, Tolerance);

        camera.Rect = new Rect(0f, 0f, 1f, 1f);
        // The texture's size now replaces the screen's. Its aspect of 0.5 makes the view 5 × 10
        // units, which puts the lower left corner at (-2.5, -5).
        camera.TargetTexture = new RenderTexture(100, 200);
        AssertNear(new Vector3(50f, 100f, 10f), camera.WorldToScreenPoint(Vector3.Zero));
        AssertNear(new Vector3(-2.5f, -5f, 0f), camera.ViewportToWorldPoint(new Vector3(0f, 0f, 10f)));
    }

    [Fact]
    public void Rays_start_on_the_near_plane()
    {
        var perspective = MakeCamera(orthographic: false, yaw: 0f);
        perspective.Transform.Position = Vector3.Zero;
        var ray = perspective.ScreenPointToRay(new Vector3(540f, 480f, 0f));
        // The near plane lies at 0.3 and a 90° view is 0.3 high on each side there, so the right
        // edge is at 0.3 × 0.5625 = 0.16875.
        AssertNear(new Vector3(0.16875f, 0f, 0.3f), ray.Origin);
        AssertNear(Vector3.Normalize(new Vector3(0.5625f, 0f, 1f)), ray.Direction);

        var orthographic = MakeCamera(orthographic: true, yaw: 0f);
        ray = orthographic.ScreenPointToRay(new Vector3(540f, 960f, 0f));
        // The camera stands at z = -10, so the near plane is at -9.7. Orthographic rays keep the
        // view direction, and only their origin moves with the pixel.
        AssertNear(new Vector3(2.8125f, 5f, -9.7f), ray.Origin);
        AssertNear(Vector3.UnitZ, ray.Direction);
    }

    // Each point lies outside exactly one plane: left, right, bottom, top, near, far.
    [Theory]
    [InlineData(-100f, 0f, 10f, 0)]
    [InlineData(100f, 0f, 10f, 1)]
    [InlineData(0f, -100f, 10f, 2)]
    [InlineData(0f, 100f, 10f, 3)]
    [InlineData(0f, 0f, 0.1f, 4)]
    [InlineData(0f, 0f, 2000f, 5)]
    public void Frustum_planes_face_inward_in_order(float x, float y, float z, int outside)
    {
        var camera = MakeCamera(orthographic: false, yaw: 0f);
        camera.Transform.Position = Vector3.Zero;
        var planes = camera.CalculateFrustumPlanes();

        // A point in the middle of the view has a positive distance to each plane, which shows
        // that the normals point inward.
        Assert.All(planes, p => Assert.True(p.GetDistanceToPoint(new Vector3(0f, 0f, 10f)) > 0f));
        // The distance must be negative for the plane at the expected index and for no other,
        // which fixes the order of the array as well as the sides.
        for (var i = 0; i < planes.Length; i++)
            Assert.Equal(i == outside, planes[i].GetDistanceToPoint(new Vector3(x, y, z)) < 0f);
    }

    [Fact]
    public void Cameras_list_by_depth_and_main_is_the_first_enabled_tagged_one()
    {
        // The cameras are made in an order that differs from their depths, so a list in order of
        // creation would fail.
        var back = MakeCamera(true, 0f, depth: 2f);
        var front = MakeCamera(true, 0f, depth: -1f);
        var middle = MakeCamera(true, 0f, depth: 0f);
        // The middle camera keeps its default tag and so can never become Main here.
        front.Tag = back.Tag = Camera.MainCameraTag;

        Assert.Equal([front, middle, back], Camera.AllCameras);
        Assert.Same(front, Camera.Main);
        // Main follows a change of depth at once: -2 now comes before the front camera's -1.
        back.Depth = -2f;
        Assert.Same(back, Camera.Main);
        back.Depth = 2f;

        front.Enabled = false;
        Assert.Same(back, Camera.Main);
        // An inactive object takes its camera out of the list just as a disabled camera is. Only
        // the untagged one is left, so Main is null.
        back.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Equal([middle], Camera.AllCameras);
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_farthest_first()
    {
        // Layers draw in the order in which they are defined, the first one at the back.
        SortingLayer.Define("Back", "Default", "Front");
        var camera = MakeCamera(true, 0f);
        // Clears bit 5 of the mask, so objects on layer 5 are not drawn by this camera.
        camera.CullingMask = ~(1 << 5);
        var front = Sprite("front", 0f, "Front", 0);
        var near = Sprite("near", 1f, "Default", 3);
        var far = Sprite("far", 4f, "Default", 3);
        var low = Sprite("low", 0f, "Default", -2);
        var back = Sprite("back", 0f, "Back", 9);
        Sprite("culled", 0f, "Front", 0).GameObject.Layer = 5;
        Sprite("off", 0f, "Front", 0).Enabled = false;

        var drawn = new List<Renderer>();
        camera.CollectRenderers(drawn);

        // The layer outweighs the sorting order: "back" comes first despite its order of 9. Within
        // Default, -2 goes before 3, and of the two at 3 the one at z = 4 is farther from the
        // camera and goes first.
        Assert.Equal<Renderer>([back, low, far, near, front], drawn);

        // Layers defined again, and a renderer moved to another, take effect in the next collection.
        SortingLayer.Define("Front", "Default", "Back");
        near.SortingLayerName = "Front";
        // The list still holds the first result. Five entries are expected again, so collecting
        // must empty it before filling it.
        camera.CollectRenderers(drawn);
        Assert.Equal<Renderer>([front, near, low, far, back], drawn);
    }

    [Theory]
    [InlineData(false, false, 0f, 0.5f)]
    [InlineData(true, false, 0f, 0.5f)]
    [InlineData(false, true, 0f, -0.5f)]
    public void Sprite_bounds_come_from_its_pixels_pivot_and_flip(bool flipX, bool flipY, float cx, float cy)
    {
        var texture = new Texture2D(200, 100);
        var renderer = new GameObject("sprite").AddComponent<SpriteRenderer>();
        // 200 × 100 pixels become 2 × 1 units, at 100 pixels per unit. The pivot in the middle of
        // the lower edge is the local origin, so the centre lies at (0, 0.5). Flipping mirrors
        // about the pivot: in x nothing moves, in y the centre goes to -0.5.
        renderer.Sprite = Engine.Sprite.Create(texture, new Rect(0f, 0f, 200f, 100f), new Vector2(0.5f, 0f));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;

        AssertNear(new Vector3(cx, cy, 0f), renderer.LocalBounds.Center);
        AssertNear(new Vector3(2f, 1f, 0f), renderer.LocalBounds.Size);

        renderer.Transform.Position = new Vector3(1f, 2f, 0f);
        renderer.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The local centre is scaled and then moved: unflipped, y is 2 + 2 × 0.5 = 3.
        AssertNear(new Vector3(1f + 2f * cx, 2f + 2f * cy, 0f), renderer.Bounds.Center);
        AssertNear(new Vector3(4f, 2f, 0f), renderer.Bounds.Size);
    }

    /// <summary>
    /// The renderer gets no sprite image; it is collected all the same, which is enough for tests
    /// of order.
    /// </summary>
    static SpriteRenderer Sprite(string name, float z, string layer, int order)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Transform.Position = new Vector3(0f, 0f, z);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    static Camera MakeCamera(bool orthographic, float yaw, float depth = 0f)
    {
        var go = new GameObject("camera");
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 90f;
        camera.Depth = depth;
        go.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        // The orthographic camera is moved 10 units back along its own view direction, so the
        // world origin is at depth 10 for any yaw. With yaw 90 it stands at (-10, 0, 0).
        go.Transform.Position = orthographic ? Vector3.Transform(new Vector3(0f, 0f, -10f), go.Transform.Rotation) : Vector3.Zero;
        return camera;
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
}
