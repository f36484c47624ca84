/*
 * Checks the icons and arrows that point to objects outside the view, by reading the draw items
 * the GUI recorded in the last frame. A marker registers itself with the OffscreenMarkersCamera on
 * the main camera, which is added there when missing, and that component draws for the markers it
 * tracks. A test therefore makes the camera first, then the markers, then steps the host. Screen
 * size and log capture are set in the constructor, so the pixel numbers hold for each test.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Varnholt.Feature.OffscreenMarker;

namespace Framework.Tests.Features;

public sealed class OffscreenMarkerTests : IDisposable
{
    // A 1080 × 1920 view: icons of 1920 / 14 pixels, arrows a quarter by half of that.
    const float S = 1920f / 14f;

    static readonly Texture2D Icon = new(2, 2) { Name = "icon" };
    static readonly Texture2D Arrow = new(2, 2) { Name = "arrow" };

    /// <summary>
    /// Field initializers run before the constructor body, so the host exists by the time the
    /// screen size is set and the log is hooked up.
    /// </summary>
    readonly TestHost host = new(_ => { });
    readonly List<(LogLevel Level, string Line, Engine.Object? Context)> log = [];
    Camera? camera;

    public OffscreenMarkerTests()
    {
        Screen.SetSize(1080, 1920, 96f);
        Engine.Debug.WrittenWithContext += (level, line, context) => log.Add((level, line, context));
    }

    public void Dispose() => host.Dispose();

    Camera MainCamera()
    {
        // The tag is what makes this the main camera; a camera without it is not found, as one of
        // the tests shows.
        var go = new GameObject("main camera") { Tag = Camera.MainCameraTag };
        camera = go.AddComponent<Camera>();
        return camera;
    }

    static OffscreenMarker Marker(string name, Vector3 position, bool withRenderer = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        if (withRenderer)
        {
            // Unit-cube bounds give the renderer an extent, from which it can be told whether the
            // object is in view.
            go.AddComponent<MeshFilter>().SharedMesh = new Mesh { Bounds = new Bounds(Vector3.Zero, Vector3.One) };
            go.AddComponent<MeshRenderer>();
        }
        var marker = go.AddComponent<OffscreenMarker>();
        marker.Icon = Icon;
        marker.Arrow = Arrow;
        marker.Color = Color.Red;
        return marker;
    }

    /// <summary>
    /// Takes the midpoint of two opposite corners, which stays right for a rotated item, where the
    /// plain rectangle would not do.
    /// </summary>
    static Vector2 Centre(GUIDrawItem item)
    {
        var corners = item.Corners();
        return (corners[0] + corners[2]) / 2f;
    }

    static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The camera sits at the origin and looks along +z, so z is the depth. A negative depth
    /// changes its sign, and zero becomes a tiny positive depth, so the point never stays in the
    /// camera's own plane.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 3f, 1f, 2f, 3f)]
    [InlineData(1f, 2f, 0f, 1f, 2f, 0.00001f)]
    [InlineData(1f, 2f, -3f, 1f, 2f, 3f)]
    public void FixBehindCamera_mirrors_points_behind_the_camera_in_front_of_it(float x, float y, float z, float ex, float ey, float ez)
    {
        MainCamera().Transform.Position = new Vector3(0f, 0f, 0f);
        var markers = OffscreenMarkersCamera.Instance()!;

        Assert.Equal(new Vector3(ex, ey, ez), markers.FixBehindCamera(new Vector3(x, y, z)));
    }

    [Fact]
    public void FixBehindCamera_measures_along_the_cameras_own_facing()
    {
        var main = MainCamera();
        main.Transform.Position = new Vector3(5f, 0f, 0f);
        main.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        // Facing +x from x = 5, the point at x = 2 is 3 behind. Mirrored it is 3 in front, at x =
        // 8, while y and z stay as they are.
        var fixedPoint = OffscreenMarkersCamera.Instance()!.FixBehindCamera(new Vector3(2f, 1f, 4f));

        Assert.True(Vector3.Distance(new Vector3(8f, 1f, 4f), fixedPoint) < 1e-4f);
    }

    /// <summary>
    /// Icon centres stay one icon size S away from the screen edges: between S and 1080 - S across,
    /// and between S and 1920 - S down. GUI y grows downwards, so an object far up has its icon at
    /// y = S and an arrow direction of (0, -1).
    /// </summary>
    [Theory]
    // Far right, far left, far up and down; the centre behind the camera, mirrored, needs no arrow.
    [InlineData(100f, 0f, 10f, 1080f - S, 960f, 1f, 0f)]
    [InlineData(-100f, 0f, 10f, S, 960f, -1f, 0f)]
    [InlineData(0f, 100f, 10f, 540f, S, 0f, -1f)]
    [InlineData(0f, -100f, 10f, 540f, 1920f - S, 0f, 1f)]
    [InlineData(-100f, 100f, 10f, S, S, float.NaN, float.NaN)]
    public void Icons_are_clamped_into_the_border_band_and_the_arrow_points_from_the_icon_to_the_object(
        float x, float y, float z, float iconX, float iconY, float nx, float ny)
    {
        MainCamera();
        Marker("far", new Vector3(x, y, z));
        host.Step();

        var items = GUI.DrawItems;
        // The icon is drawn first and its arrow second, and the indexes below rely on that order.
        Assert.Equal(2, items.Count);
        Assert.Same(Icon, items[0].Texture);
        Assert.Equal(S, items[0].Position.Width, 1e-3f);
        Assert.Equal(S, items[0].Position.Height, 1e-3f);
        Near(new Vector2(iconX, iconY), Centre(items[0]));
        var arrow = items[1];
        Assert.Same(Arrow, arrow.Texture);
        Assert.Equal(Color.Red, arrow.Color);
        // The arrow's rectangle sits at the origin; its real place and turn show only in its
        // corners, which the checks below use.
        Assert.Equal(new Rect(0f, 0f, S / 4f, S / 2f), arrow.Position);
        var corners = arrow.Corners();
        // The image's top edge faces the object, and the arrow stands three quarters of an icon out from the icon.
        var toTop = (corners[0] + corners[1]) / 2f - Centre(arrow);
        Assert.Equal(S / 4f, toTop.Length(), 1e-3f);
        Assert.Equal(S / 4f, Vector2.Distance(corners[0], corners[1]), 1e-3f);
        var n = Vector2.Normalize(toTop);
        // Half an icon, S / 2, plus half the arrow's length, S / 4, makes 0.75 S, so the arrow's
        // tail just touches the circle of radius S / 2 round the icon.
        Near(new Vector2(iconX, iconY) + 0.75f * S * n, Centre(arrow));
        // NaN marks the corner row, where no exact direction is given and the arrow need only
        // point up and to the left.
        if (!float.IsNaN(nx))
            Near(new Vector2(nx, ny), n, 1e-4f);
        else
            Assert.True(n.X < 0f && n.Y < 0f);
    }

    [Fact]
    public void An_object_straight_behind_draws_its_icon_where_the_mirror_image_projects_and_no_arrow()
    {
        MainCamera();
        // Mirrored to z = 10, the point projects to the middle of the screen. The icon is not
        // pushed to a border there, and no arrow is drawn.
        Marker("behind", new Vector3(0f, 0f, -10f));
        host.Step();

        var item = Assert.Single(GUI.DrawItems);
        Near(new Vector2(540f, 960f), Centre(item));
    }

    [Fact]
    public void A_visible_object_draws_nothing_and_the_icon_size_follows_the_pixel_height()
    {
        MainCamera();
        Marker("seen", new Vector3(0f, 0f, 10f), withRenderer: true);
        Marker("hidden", new Vector3(0f, 0f, -10f), withRenderer: true);
        host.Step();

        // The single item belongs to the marker behind the camera, since the one in view adds
        // none. Its width is 1920 / 14, about 137.14.
        var item = Assert.Single(GUI.DrawItems);
        Assert.Equal(137.14f, item.Position.Width, 1e-2f);
        Assert.Equal(34.29f, S / 4f, 1e-2f);
        Assert.Equal(68.57f, S / 2f, 1e-2f);
    }

    [Fact]
    public void Markers_register_at_their_first_frame_on_an_instance_added_to_the_main_camera()
    {
        var main = MainCamera();
        var a = Marker("a", new Vector3(0f, 0f, -1f));
        var b = Marker("b", new Vector3(0f, 0f, -2f));
        // The test adds no OffscreenMarkersCamera itself. The first frame has to create it on the
        // main camera, and the second marker has to find that same one.
        host.Step();

        var markers = main.GetComponent<OffscreenMarkersCamera>()!;
        Assert.Same(markers, OffscreenMarkersCamera.Instance());
        Assert.Equal([a, b], markers.TrackedObjects);
        Assert.Empty(log);
    }

    [Fact]
    public void Registering_twice_warns_once_about_the_marker_and_lists_it_once()
    {
        MainCamera();
        var marker = Marker("twice", new Vector3(0f, 0f, -1f));
        host.Step();

        // The marker registered itself during the step, so this is the second time. It must leave
        // the list alone and log a warning that carries the marker as its context.
        OffscreenMarkersCamera.Instance()!.Register(marker);

        Assert.Single(OffscreenMarkersCamera.Instance()!.TrackedObjects);
        var warning = Assert.Single(log);
        Assert.Equal((LogLevel.Warning, "EntTrackerLib: The tracked objects list already contains twice (OffscreenMarker)", marker), warning);
    }

    [Fact]
    public void Without_a_main_camera_a_marker_warns_and_registers_nowhere()
    {
        // A camera does exist, but without the main-camera tag it does not count, so nothing is
        // added to it.
        new GameObject("other").AddComponent<Camera>();
        Marker("lost", new Vector3(0f, 0f, 1f));

        host.Step();

        Assert.Equal([(LogLevel.Warning, "OffscreenMarkersCameraScript: Couldn't find main camera.", null)], log);
        Assert.Null(Engine.Object.FindObjectOfType<OffscreenMarkersCamera>());
        Assert.Empty(GUI.DrawItems);
    }

    [Fact]
    public void A_destroyed_marker_is_dropped_at_the_next_repaint()
    {
        MainCamera();
        var gone = Marker("gone", new Vector3(0f, 0f, -1f));
        var kept = Marker("kept", new Vector3(0f, 0f, -2f));
        host.Step();

        Engine.Object.Destroy(gone.GameObject);
        // Two steps follow the destroy, so a full repaint comes after it, in which the dead marker
        // can be dropped from the list.
        host.Step();
        host.Step();

        Assert.Equal([kept], camera!.GetComponent<OffscreenMarkersCamera>()!.TrackedObjects);
        Assert.Single(GUI.DrawItems);
    }
}
