/*
 * Checks the canvas side of the UI: the scale factor, the root rectangle, the meshes of the image
 * types, and the cached draw list with its tint, clip and visibility. Objects are built straight
 * into the world with the helpers of UIFixture, without a host or any frames, so the results must
 * be up to date as soon as they are read. The mesh tests call PopulateMesh on their own
 * VertexHelper and look at local coordinates. The world is reset after each test; the screen size
 * is global, so tests that depend on it set it first.
 */
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class CanvasTests : IDisposable
{
    public void Dispose() => World.Reset();

    [Theory]
    [InlineData(1080f, 1920f, 1080, 1920, 0f, 1f)]
    [InlineData(1080f, 1920f, 540, 960, 0.5f, 0.5f)]
    [InlineData(1080f, 1920f, 1080, 2400, 0f, 1f)]
    [InlineData(1080f, 1920f, 1080, 2400, 1f, 1.25f)]
    [InlineData(1080f, 1920f, 1080, 2400, 0.5f, 1.118034f)]
    [InlineData(1080f, 1920f, 1920, 1080, 0.5f, 1f)]
    [InlineData(0f, 1920f, 540, 960, 0f, 0.5f)]
    [InlineData(0f, 0f, 540, 960, 0.5f, 1f)]
    [InlineData(1080f, 1920f, 0, 960, 0f, 0.5f)]
    public void The_scaler_blends_width_and_height_on_a_log_scale(float refX, float refY, int width, int height, float match, float factor)
    {
        Screen.SetSize(width, height, 96f);
        var scaler = Canvas("canvas").GameObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(refX, refY);
        scaler.MatchWidthOrHeight = match;

        // The factor is (width / refX)^(1 - match) * (height / refY)^match. For 1080 x 2400 the
        // ratios are 1 and 1.25, so a match of 0.5 gives the square root of 1.25, or 1.118. A
        // screen turned on its side has ratios 16/9 and 9/16, which cancel to 1. An axis with a
        // zero size or reference drops out and the other decides whatever the match; with no
        // reference at all the factor is 1.
        Assert.Equal(factor, scaler.GetComponent<Canvas>()!.ScaleFactor, 5);
    }

    [Fact]
    public void The_root_rectangle_is_the_screen_divided_by_the_scale_factor_and_follows_a_new_reference_at_once()
    {
        Screen.SetSize(540, 960, 96f);
        var canvas = Canvas("canvas");
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        var corners = new Vector3[4];

        canvas.RectTransform.GetWorldCorners(corners);
        // Both ratios are 0.5, so 540 x 960 pixels become 1080 x 1920 canvas units, while the
        // world corners stay in pixels.
        Assert.Equal(new Vector2(1080f, 1920f), canvas.RectTransform.Rect.Size);
        Near(new Vector2(540f, 960f), new Vector2(corners[2].X, corners[2].Y));

        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        // The match is left at its default, where width decides: 540 / 1920 = 0.28125, and 960 /
        // 0.28125 = 3413.33. No frame runs in between, so the new reference has to take effect on
        // the next read.
        Assert.Equal(new Vector2(1920f, 3413.3333f), canvas.RectTransform.Rect.Size);
    }

    /// <summary>
    /// A quad has 4 vertices and 6 indices, and a sliced image has nine of them, hence 36 and 54. A
    /// partial radial fill is a fan in which n points make n - 2 triangles: 5 points give 9
    /// indices, 3 points give 3. A full turn falls back to the plain quad, and an amount of 0 must
    /// give an empty mesh.
    /// </summary>
    public static TheoryData<ImageType, FillMethod, int, float, int, int> Fills => new()
    {
        // type, method, origin, amount → vertices, indices
        { ImageType.Simple, FillMethod.Radial360, 0, 1f, 4, 6 },
        { ImageType.Sliced, FillMethod.Radial360, 0, 1f, 36, 54 },
        { ImageType.Filled, FillMethod.Horizontal, 0, 0.5f, 4, 6 },
        { ImageType.Filled, FillMethod.Vertical, 1, 0f, 0, 0 },
        { ImageType.Filled, FillMethod.Radial360, 0, 1f, 4, 6 },
        { ImageType.Filled, FillMethod.Radial360, 0, 0.5f, 5, 9 },
        { ImageType.Filled, FillMethod.Radial360, 2, 0.125f, 3, 3 },
        { ImageType.Filled, FillMethod.Radial90, 0, 0.5f, 3, 3 },
        { ImageType.Filled, FillMethod.Radial180, 0, 0.75f, 5, 9 },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Image_meshes_have_the_corners_of_their_type(ImageType type, FillMethod method, int origin, float amount, int vertices, int indices)
    {
        var image = Add<Image>(Box("image", Canvas("canvas").Transform, Vector2.Zero, new(100f, 100f)));
        // The borders matter to the sliced row only; simple and filled images must ignore them.
        image.Sprite = BorderedSprite(30, 10f);
        (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount) = (type, method, origin, amount);
        var vh = new VertexHelper();

        image.PopulateMesh(vh);

        Assert.Equal((vertices, indices), (vh.CurrentVertCount, vh.CurrentIndexCount));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -50f, -50f, 0f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 0f, -50f, 50f, 50f)]
    [InlineData(FillMethod.Vertical, 0, -50f, -50f, 50f, 0f)]
    [InlineData(FillMethod.Vertical, 1, -50f, 0f, 50f, 50f)]
    public void Linear_fills_grow_from_their_origin(FillMethod method, int origin, float xMin, float yMin, float xMax, float yMax)
    {
        var image = Add<Image>(Box("image", Canvas("canvas").Transform, Vector2.Zero, new(100f, 100f)));
        (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount) = (ImageType.Filled, method, origin, 0.5f);
        var vh = new VertexHelper();

        image.PopulateMesh(vh);

        // Vertex 0 is the lower left corner and vertex 2 the upper right, so these two give the
        // whole rectangle.
        var lower = vh.Vertices[0].Position;
        var upper = vh.Vertices[2].Position;
        Assert.Equal((xMin, yMin, xMax, yMax), (lower.X, lower.Y, upper.X, upper.Y));
        // The texture is cropped with the shape, not squeezed into it: a half fill from the far
        // side starts at texture coordinate 0.5 on the filled axis.
        Assert.Equal(new Vector2(origin == 1 && method == FillMethod.Horizontal ? 0.5f : 0f, origin == 1 && method == FillMethod.Vertical ? 0.5f : 0f), vh.Vertices[0].Uv0);
    }

    [Fact]
    public void A_sliced_image_too_small_for_its_borders_shrinks_them_alike()
    {
        var image = Add<Image>(Box("image", Canvas("canvas").Transform, Vector2.Zero, new(10f, 40f)));
        (image.Sprite, image.Type) = (BorderedSprite(30, 10f), ImageType.Sliced);
        var vh = new VertexHelper();

        image.PopulateMesh(vh);

        // The first patch is the lower left corner and vertex 2 its inner corner. Two borders of
        // 10 do not fit in a width of 10, so each shrinks to 5 and the corner lies at -5 + 5 = 0.
        Assert.Equal(0f, vh.Vertices[2].Position.X);
        // The axes shrink separately: a height of 40 has room for both borders, so this one keeps
        // its full 10 and ends at -20 + 10.
        Assert.Equal(-10f, vh.Vertices[2].Position.Y);
    }

    [Fact]
    public void Native_size_takes_the_sprite_pixels()
    {
        var image = Add<Image>(Fill("image", Canvas("canvas").Transform));
        image.Sprite = BorderedSprite(30, 0f);

        image.SetNativeSize();

        // Compares the resulting rectangle rather than the size delta, so the anchors the image
        // started with are taken into account.
        Assert.Equal(new Vector2(30f), image.RectTransform.Rect.Size);
    }

    [Fact]
    public void The_draw_list_is_rebuilt_only_after_a_change_and_carries_tint_alpha_and_clip()
    {
        Screen.SetSize(200, 200, 96f);
        var canvas = Canvas("canvas");
        var panel = Box("panel", canvas.Transform, Vector2.Zero, new(100f, 100f));
        Add<RectMask2D>(panel);
        Add<CanvasGroup>(panel).Alpha = 0.5f;
        // The panel covers 50 to 150 on both axes of the screen. The image runs from x 100 to 200,
        // past the panel's right edge, so it is cut but still drawn.
        var image = Add<Image>(Box("image", panel, new(50f, 0f), new(100f, 20f)));
        image.Color = new Color(1f, 0f, 0f);
        var hidden = Add<Image>(Box("hidden", panel, Vector2.Zero, new(10f, 10f)));
        hidden.Enabled = false;

        var list = canvas.RenderList;
        var item = Assert.Single(list.Items.ToArray());
        Assert.Equal(image, item.Graphic);
        Assert.True(item.Clipped);
        Assert.Equal(Engine.Rect.MinMaxRect(50f, 50f, 150f, 150f), item.ClipRect);
        // The group's alpha of 0.5 is multiplied into the vertex colour: 255 * 0.5 rounds to 128.
        Assert.Equal(new Color32(255, 0, 0, 128), list.Vertices[0].Color);
        Assert.Equal(new Vector3(100f, 90f, 0f), list.Vertices[0].Position);

        // Reading the property is what triggers a rebuild, so a second read with nothing changed
        // must leave the build count alone.
        _ = canvas.RenderList;
        Assert.Equal(1, list.Builds);

        hidden.Enabled = true;
        image.RectTransform.LocalScale = new Vector3(2f);
        Assert.Equal(2, canvas.RenderList.Items.Length);
        // Two changes before one read cost a single rebuild. The list is the same object as
        // before, refreshed in place.
        Assert.Equal(2, list.Builds);
    }

    [Fact]
    public void A_nested_canvas_switched_off_hides_its_graphics_from_drawing_and_ray_casts_until_switched_on()
    {
        Screen.SetSize(200, 200, 96f);
        var canvas = Canvas("canvas");
        // Sits on the outer canvas, as does the draw list that is read below, so the nested canvas
        // has to be respected by its parent's drawing and ray casts.
        var raycaster = canvas.GameObject.AddComponent<GraphicRaycaster>();
        var overlay = Fill("overlay", canvas.Transform);
        var nested = Add<Canvas>(overlay);
        Add<Image>(Fill("shade", overlay));
        var hits = new List<RaycastResult>();

        nested.Enabled = false;
        raycaster.Raycast(new Vector2(100f, 100f), hits);
        Assert.Empty(canvas.RenderList.Items.ToArray());
        Assert.Empty(hits);

        nested.Enabled = true;
        raycaster.Raycast(new Vector2(100f, 100f), hits);
        Assert.Single(canvas.RenderList.Items.ToArray());
        // The first ray cast added nothing, so this one hit comes from the second.
        Assert.Single(hits);
    }
}
