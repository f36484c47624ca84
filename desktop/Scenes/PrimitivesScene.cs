using Engine;
using Engine.UI;
using Varnholt.Feature.Procedural.Primitive;
using CircleDirection = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyCircle.FaceDirection;
using Options = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyCylinder.Options;
using PlaneDirection = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyPlane.FaceDirection;

namespace Desktop.Scenes;

/// <summary>
/// Every procedural shape and option on a turntable of its own, lit, on pages of up to six by six cells under a line
/// of key help; a click or an arrow key turns the page. Solids lean toward the camera and turn about their up axis; a
/// flat shape turns about an axis in its own plane, so that it shows its front half of the time. Each shape manages a
/// collider, outlined on request; a few wear a UV checker instead of their colour. The records are set as scene
/// values, so each shape builds once, at its creation.
/// </summary>
public static partial class PrimitivesScene
{
    public const string Name = "Primitives";
    public const int Columns = 6;
    public const int Rows = 6;
    public const float CellWidth = 0.9f;
    public const float CellHeight = 1.5f;
    public const float TopY = 4.2f;
    public const float DegreesPerFrame = 1.5f;

    public static readonly Color Background = new(24 / 255f, 26 / 255f, 32 / 255f);

    static readonly Color[] Palette =
    [
        new(0.95f, 0.55f, 0.45f), new(0.95f, 0.8f, 0.4f), new(0.55f, 0.85f, 0.5f),
        new(0.45f, 0.75f, 0.95f), new(0.7f, 0.6f, 0.95f), new(0.95f, 0.6f, 0.8f),
    ];

    /// <summary>
    /// The pages of cells, each in grid order, left to right and top to bottom; each cell sets up its shape's record.
    /// The first page holds the flat shapes, cylinders, cones and columns; the second boxes, grids, sections and
    /// pyramids; the third spheres, tori and stairs.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<GalleryCell>> Pages = [FirstPage(), SolidsPage(), RoundPage()];

    static GalleryCell[] FirstPage() =>
    [
        ("plane L", go => Plane(go, PlaneDirection.Left)),
        ("plane R", go => Plane(go, PlaneDirection.Right)),
        ("plane U", go => Plane(go, PlaneDirection.Up)),
        ("plane D", go => Plane(go, PlaneDirection.Down)),
        ("plane B", go => Plane(go, PlaneDirection.Back)),
        ("plane F", go => Plane(go, PlaneDirection.Forward)),
        ("plane 2-side", go => Plane(go, PlaneDirection.Up, doubleSided: true)),
        ("plane 300²", go => Plane(go, PlaneDirection.Up, doubleSided: true, segments: 300)),
        ("circle L", go => Circle(go, CircleDirection.Left)),
        ("circle R", go => Circle(go, CircleDirection.Right)),
        ("circle U", go => Circle(go, CircleDirection.Up)),
        ("circle D", go => Circle(go, CircleDirection.Down)),
        ("circle B", go => Circle(go, CircleDirection.Back)),
        ("circle F", go => Circle(go, CircleDirection.Forward)),
        ("circle 2-side", go => Circle(go, CircleDirection.Back, doubleSided: true)),
        ("cylinder", go => Cylinder(go, _ => { })),
        ("cyl. slice", go => Cylinder(go, p => Slice(p, 30f, 300f))),
        ("cone", go => Cylinder(go, p => p.topRadius = 0.15f)),
        ("cone slice", go => Cylinder(go, p => (p.topRadius, p.sliceOn, p.sliceFrom, p.sliceTo) = (0.15f, true, 200f, 90f))),
        ("pointed", go => Cylinder(go, p => p.topRadius = 0f)),
        ("pointed slice", go => Cylinder(go, p => (p.topRadius, p.sliceOn, p.sliceFrom, p.sliceTo) = (0f, true, 0f, 270f))),
        ("bevel", go => Cylinder(go, p => (p.option, p.beveledEdge.width) = (Options.BeveledEdge, 0.08f))),
        ("bevel slice", go => Cylinder(go, p => (p.option, p.beveledEdge.width, p.sliceOn, p.sliceTo) = (Options.BeveledEdge, 0.08f, true, 240f))),
        ("cup", go => Cylinder(go, p => Hollow(p, 0.3f))),
        ("cup slice", go => Cylinder(go, p => Slice(Hollow(p, 0.3f), 0f, 270f))),
        ("cup cone", go => Cylinder(go, p => Hollow(p, 0.3f).topRadius = 0.2f)),
        ("tube", go => Cylinder(go, p => Hollow(p, 0.6f))),
        ("tube slice", go => Cylinder(go, p => Slice(Hollow(p, 0.6f), 90f, 0f))),
        ("tube cone", go => Cylinder(go, p => Hollow(p, 0.6f).topRadius = 0.18f)),
        ("column 3", go => Column(go, 3, 0.6f)),
        ("column 4", go => Column(go, 4, 0.5f)),
        ("column 6", go => Column(go, 6, 0.6f)),
        ("column 5 2×1", go => Column(go, 5, 0.3f, width: 0.6f)),
        ("hollow 3", go => Column(go, 3, 0.6f, hollow: 0.5f)),
        ("hollow 4", go => Column(go, 4, 0.5f, hollow: 0.6f)),
        ("hollow 6", go => Column(go, 6, 0.6f, hollow: 0.6f)),
    ];

    /// <summary>The cell's centre in world units; its shape sits a little above it, its label below.</summary>
    public static Vector2 CellCentre(int index) => new(
        -Columns * CellWidth / 2f + CellWidth * (index % Columns + 0.5f),
        TopY - CellHeight * (index / Columns + 0.5f));

    public static void Build()
    {
        SceneKit.Camera(Background);
        RenderSettings.AmbientLight = new Color(0.3f, 0.3f, 0.32f);
        var light = new GameObject("Light").AddComponent<Light>();
        light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.7f, 0f);
        light.Intensity = 0.85f;

        var keys = new GameObject("Keys").AddComponent<GalleryKeys>();
        var material = new Material(Shader.Find("Lit")!) { MainTexture = Checker() };
        var uvChecker = new Material(Shader.Find("Lit")!) { MainTexture = UvChecker() };
        var font = Resources.Load<Font>(SceneKit.FontPath);
        for (var page = 0; page < Pages.Count; page++)
        {
            var root = new GameObject($"Page {page + 1}");
            keys.Pages.Add(root);
            var cells = Pages[page];
            for (var i = 0; i < cells.Count; i++)
            {
                var (label, add, uv) = cells[i];
                var centre = CellCentre(i);
                var go = new GameObject(label);
                go.Transform.SetParent(root.Transform, worldPositionStays: false);
                go.Transform.Position = new Vector3(centre.X, centre.Y + 0.15f, 0f);
                add(go);
                // The shape adds no renderer of its own when the object already has one.
                go.AddComponent<MeshRenderer>().SharedMaterial = uv ? uvChecker : new Material(material) { Color = Palette[i % Palette.Length] };
                keys.Shapes.Add(go);
                Label(label, new Vector3(centre.X, centre.Y - 0.55f, 0f), font).Transform.SetParent(root.Transform, worldPositionStays: true);
            }

        }
        HelpLine(font);
    }

    static void Plane(GameObject go, PlaneDirection direction, bool doubleSided = false, int segments = 2)
    {
        var plane = go.AddComponent<PrimitivePlane>();
        var p = plane.properties;
        (p.width, p.height, p.widthSegments, p.heightSegments, p.doubleSided, p.direction) = (0.6f, 0.6f, segments, segments, doubleSided, direction);
        p.controlCollider = true;
        FlatTurn(go, direction is PlaneDirection.Up or PlaneDirection.Down);
    }

    static void Circle(GameObject go, CircleDirection direction, bool doubleSided = false)
    {
        var circle = go.AddComponent<PrimitiveCircle>();
        var p = circle.properties;
        (p.radius, p.segments, p.doubleSided, p.direction, p.controlCollider) = (0.3f, 24, doubleSided, direction, true);
        FlatTurn(go, direction is CircleDirection.Up or CircleDirection.Down);
    }

    static void Cylinder(GameObject go, Action<PrimitivePropertyCylinder> set)
    {
        var cylinder = go.AddComponent<PrimitiveCylinder>();
        var p = cylinder.properties;
        (p.radius, p.topRadius, p.height, p.sides, p.controlCollider) = (0.3f, 0.3f, 0.6f, 24, true);
        set(p);
        SolidTurn(go);
    }

    static PrimitivePropertyCylinder Slice(PrimitivePropertyCylinder p, float from, float to)
    {
        (p.sliceOn, p.sliceFrom, p.sliceTo) = (true, from, to);
        return p;
    }

    static PrimitivePropertyCylinder Hollow(PrimitivePropertyCylinder p, float depth)
    {
        (p.option, p.hollow.thickness, p.hollow.height) = (Options.Hollow, 0.07f, depth);
        return p;
    }

    static void Column(GameObject go, int sides, float depth, float width = 0.6f, float? hollow = null)
    {
        var column = go.AddComponent<PrimitiveColumn>();
        var p = column.properties;
        (p.sides, p.width, p.depth, p.height, p.triangleIncline, p.controlCollider) = (sides, width, depth, 0.55f, 0.3f, true);
        (p.hollow.enabled, p.hollow.ratio) = (hollow is not null, hollow ?? 0f);
        SolidTurn(go);
    }

    static void SolidTurn(GameObject go)
    {
        var turntable = go.AddComponent<Turntable>();
        turntable.DegreesPerFrame = DegreesPerFrame;
        // The top leans toward the camera, which looks along +z.
        turntable.Tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -25f * Mathf.Deg2Rad);
    }

    static void FlatTurn(GameObject go, bool lyingFlat)
    {
        var turntable = go.AddComponent<Turntable>();
        turntable.DegreesPerFrame = DegreesPerFrame;
        turntable.Axis = lyingFlat ? Vector3.UnitX : Vector3.UnitY;
    }

    static TextMesh Label(string text, Vector3 position, Font? font)
    {
        var label = new GameObject($"{text} label").AddComponent<TextMesh>();
        label.Transform.Position = position;
        (label.Font, label.FontSize, label.CharacterSize, label.Anchor, label.Text) = (font, 26, 0.05f, TextAnchor.MiddleCenter, text);
        label.Color = new Color(0.8f, 0.8f, 0.85f);
        return label;
    }

    static void HelpLine(Font? font)
    {
        var canvas = SceneKit.Canvas("Help");
        var help = SceneKit.Box("Keys", canvas.Transform, new Vector2(270f, 930f), new Vector2(520f, 50f)).GameObject.AddComponent<Text>();
        (help.Font, help.FontSize, help.Alignment) = (font, 20, TextAnchor.MiddleCenter);
        help.Value = "W wireframe  N normals  B back faces  C colliders";
        var pages = SceneKit.Box("Pages", canvas.Transform, new Vector2(270f, 902f), new Vector2(520f, 24f)).GameObject.AddComponent<Text>();
        (pages.Font, pages.FontSize, pages.Alignment) = (font, 15, TextAnchor.MiddleCenter);
        pages.Value = $"{Pages.Count} pages: a click or an arrow key turns to the next";
    }

    /// <summary>
    /// Eight by eight cells whose red grows with u and green with v, every other one darker, so that the direction and
    /// scale of the texture coordinates show on every face; u = 0, v = 0 is the dark blue-black corner.
    /// </summary>
    static Texture2D UvChecker()
    {
        const int Size = 8;
        var texture = new Texture2D(Size, Size) { FilterMode = FilterMode.Point };
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var shade = (x + y) % 2 == 0 ? 1f : 0.7f;
                texture.SetPixel(x, y, new Color((0.15f + 0.85f * x / (Size - 1)) * shade, (0.15f + 0.85f * y / (Size - 1)) * shade, 0.35f * shade));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A soft two-tone checker, so that the texture coordinates show on every face.</summary>
    static Texture2D Checker()
    {
        const int Size = 8;
        var texture = new Texture2D(Size, Size) { FilterMode = FilterMode.Point };
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                texture.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : new Color(0.78f, 0.78f, 0.78f));
        texture.Apply();
        return texture;
    }
}
