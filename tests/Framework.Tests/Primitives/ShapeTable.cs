/*
 * Builds a table of named test cases for procedural shapes, taking the expected vertex count,
 * triangle count, volume and texture range from formulas instead of from the generator. Cases
 * joins the parts' dictionaries when the class is initialised, and Names passes its keys on as
 * theory data. The helpers here compute the expected figures at once but wrap the creation in a
 * lambda, so filling the table creates none of their shapes. Round shapes get their volumes from
 * Sector and Frustum, columns from Corners and Shoelace.
 */
using System.Numerics;
using Varnholt.Feature.Procedural.Primitive;
using CircleDirection = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyCircle.FaceDirection;
using Options = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyCylinder.Options;
using PlaneDirection = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyPlane.FaceDirection;

namespace Framework.Tests.Primitives;

/// <summary>Records of every shape and option, each with its counts, volume and texture range worked out by formula.</summary>
internal static partial class ShapeTable
{
    /// <summary>
    /// Unit and TwiceAround must stay above Cases: static field initialisers run in textual order,
    /// and the helpers that Cases calls would read (0, 0) from fields declared below it.
    /// </summary>
    static readonly Vector2 Unit = Vector2.One;
    static readonly Vector2 TwiceAround = new(2f, 1f);

    /// <summary>
    /// ToDictionary throws on a repeated key, so a name must be unique across the joined parts; a
    /// duplicate makes the type initialiser fail.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ShapeCase> Cases = new[]
    {
        FirstShapes(), Boxes(), Grids(), Sections(), Pyramids(), Spheres(), Tori(), Stairs(),
    }.SelectMany(part => part).ToDictionary();

    public static TheoryData<string> Names => [.. Cases.Keys];

    static Dictionary<string, ShapeCase> FirstShapes() => new()
    {
        ["plane initial"] = Plane(1, 1, false, PlaneDirection.Up),
        ["plane 2x3 back"] = Plane(2, 3, false, PlaneDirection.Back),
        ["plane 4x1 forward, 2 by 0.5"] = Plane(4, 1, false, PlaneDirection.Forward, 2f, 0.5f),
        ["plane left"] = Plane(3, 2, false, PlaneDirection.Left),
        ["plane right"] = Plane(3, 2, false, PlaneDirection.Right),
        ["plane down, no texture"] = Plane(2, 2, false, PlaneDirection.Down, uv: false),
        ["plane double-sided up"] = Plane(2, 3, true, PlaneDirection.Up),
        ["plane double-sided right"] = Plane(3, 2, true, PlaneDirection.Right),
        ["plane double-sided forward, offset"] = Plane(2, 2, true, PlaneDirection.Forward, offset: new Vector3(1f, -2f, 3f)),

        ["circle initial"] = Circle(8, false, CircleDirection.Up),
        ["circle left"] = Circle(5, false, CircleDirection.Left),
        ["circle right"] = Circle(5, false, CircleDirection.Right),
        ["circle down"] = Circle(12, false, CircleDirection.Down),
        ["circle back"] = Circle(7, false, CircleDirection.Back),
        ["circle forward, radius 2, no texture"] = Circle(32, false, CircleDirection.Forward, 2f, uv: false),
        ["circle double-sided left"] = Circle(4, true, CircleDirection.Left),
        ["circle double-sided down"] = Circle(9, true, CircleDirection.Down),
        ["circle double-sided back"] = Circle(16, true, CircleDirection.Back),

        ["cylinder initial"] = Cylinder(16, 0.5f, 0.5f, 1f),
        ["cylinder 3 sides"] = Cylinder(3, 1f, 1f, 2f),
        ["cylinder slice 0-180"] = Cylinder(16, 0.5f, 0.5f, 1f, slice: (0f, 180f)),
        ["cylinder slice 270-90"] = Cylinder(12, 0.7f, 0.7f, 1.5f, slice: (270f, 90f)),
        ["cone truncated"] = Cylinder(16, 0.5f, 0.25f, 1f),
        ["cone widening"] = Cylinder(10, 0.3f, 0.8f, 1.2f),
        ["cone truncated, slice 45-300"] = Cylinder(16, 0.5f, 0.2f, 1f, slice: (45f, 300f)),
        ["cone pointed"] = Cylinder(16, 0.5f, 0f, 1f),
        ["cone pointed, slice 30-200"] = Cylinder(9, 1f, 0f, 2f, slice: (30f, 200f)),
        ["bevelled"] = Bevelled(16, 0.5f, 1f, 0.1f),
        ["bevelled, slice 0-90"] = Bevelled(8, 0.5f, 1f, 0.2f, slice: (0f, 90f)),
        ["cup"] = Hollow(16, 0.5f, 0.5f, 1f, 0.1f, 0.5f),
        ["cup on a cone"] = Hollow(16, 0.5f, 0.25f, 1f, 0.1f, 0.5f),
        ["cup, slice 90-360"] = Hollow(12, 0.6f, 0.6f, 1f, 0.15f, 0.7f, slice: (90f, 360f)),
        ["cup on a cone, slice 10-170"] = Hollow(12, 0.6f, 0.4f, 1f, 0.1f, 0.3f, slice: (10f, 170f)),
        ["tube"] = Hollow(16, 0.5f, 0.5f, 1f, 0.1f, 1f),
        ["tube on a cone"] = Hollow(16, 0.5f, 0.3f, 1f, 0.1f, 1f),
        ["tube, slice 200-20"] = Hollow(10, 0.5f, 0.5f, 2f, 0.2f, 2f, slice: (200f, 20f)),

        ["column initial"] = Column(5, 1f, 1f, 1f),
        ["column box 2 by 1"] = Column(4, 2f, 0.5f, 1f),
        ["column triangle"] = Column(3, 2f, 2f, 1f),
        ["column triangle, incline 0.2, 1 by 2"] = Column(3, 1f, 3f, 2f, incline: 0.2f),
        ["column hexagon"] = Column(6, 1f, 1f, 1.5f),
        ["column hexagon 2 by 1"] = Column(6, 2f, 1f, 1f),
        ["column hollow hexagon"] = Column(6, 1f, 1f, 1f, hollow: 0.5f),
        ["column hollow box 2 by 1"] = Column(4, 2f, 1f, 0.5f, hollow: 0.4f),
        ["column hollow triangle"] = Column(3, 1f, 1.5f, 1f, incline: 0.7f, hollow: 0.3f),
        ["column hollow pentagon 1 by 2"] = Column(5, 1f, 1f, 2f, hollow: 0.6f),
    };

    /// <summary>The area factor of a sector of n segments: n / 2 × sin(sweep / n), times r² gives its area.</summary>
    internal static double Sector(int n, (float From, float To)? slice)
    {
        // The sector is n triangles with two sides r and the angle sweep / n between them. For 4
        // sides and no slice the factor is 2 × sin 90° = 2, the area of the square inscribed in
        // the unit circle.
        var sweep = 2.0 * System.Math.PI;
        // The pattern matches only a slice that is not null. A start beyond the end wraps through
        // 360: 270 to 90 becomes 450 − 270 = 180 degrees.
        if (slice is var (from, to))
            sweep = ((from > to ? to + 360.0 : to) - from) * System.Math.PI / 180.0;
        return n / 2.0 * System.Math.Sin(sweep / n);
    }

    /// <summary>
    /// The cross-section at radius r has the area k × r², with k from Sector. Equal radii reduce
    /// this to k × height × r², and a top of 0 to a third of that.
    /// </summary>
    internal static double Frustum(double k, double height, double bottom, double top) =>
        k * height * (bottom * bottom + bottom * top + top * top) / 3.0;

    static ShapeCase Plane(int w, int h, bool doubleSided, PlaneDirection direction, float width = 1f, float height = 1f, bool uv = true, Vector3 offset = default)
    {
        var copies = doubleSided ? 2 : 1;
        // Double-sided, both counts double: 2 by 3 segments give 12 vertices and 12 triangles,
        // then 24 and 24. The two opposite sheets cancel to a volume of 0, while a single open
        // sheet has none, hence null.
        return new ShapeCase(
            () => Shapes.Create<PrimitivePlane>(s =>
            {
                var p = s.properties;
                (p.widthSegments, p.heightSegments, p.doubleSided, p.direction, p.width, p.height) = (w, h, doubleSided, direction, width, height);
                (p.genTextureCoords, p.offset) = (uv, offset);
            }),
            (w + 1) * (h + 1) * copies, 2 * w * h * copies, doubleSided ? 0.0 : null, Vector2.Zero, Unit, uv);
    }

    static ShapeCase Circle(int n, bool doubleSided, CircleDirection direction, float radius = 1f, bool uv = true)
    {
        var copies = doubleSided ? 2 : 1;
        // A fan needs its centre and n rim vertices, with none repeated at the seam: 8 segments
        // give 9 vertices and 8 triangles.
        return new ShapeCase(
            () => Shapes.Create<PrimitiveCircle>(s =>
            {
                var p = s.properties;
                (p.segments, p.doubleSided, p.direction, p.radius, p.genTextureCoords) = (n, doubleSided, direction, radius, uv);
            }),
            (n + 1) * copies, n * copies, doubleSided ? 0.0 : null, Vector2.Zero, Unit, uv);
    }

    /// <summary>
    /// The option callback runs last, so it can override the common values, yet still before the
    /// first build. A null slice leaves the slice settings at their initial values.
    /// </summary>
    static PrimitiveCylinder CreateCylinder(int n, float radius, float top, float height, (float From, float To)? slice, Action<PrimitivePropertyCylinder> option) =>
        Shapes.Create<PrimitiveCylinder>(s =>
        {
            var p = s.properties;
            (p.sides, p.radius, p.topRadius, p.height) = (n, radius, top, height);
            if (slice is var (from, to))
                (p.sliceOn, p.sliceFrom, p.sliceTo) = (true, from, to);
            option(p);
        });

    static ShapeCase Cylinder(int n, float radius, float top, float height, (float From, float To)? slice = null)
    {
        var k = Sector(n, slice);
        var sliced = slice is null ? 0 : 1;
        var create = () => (PrimitiveBase)CreateCylinder(n, radius, top, height, slice, _ => { });
        // A top radius of exactly 0 leaves no top cap and one wall triangle per side. With 16
        // sides the pointed cone has 52 vertices and 32 triangles, the truncated one 70 and 64.
        // The two cut faces of a slice are triangles here and quads below.
        if (top == 0f)
            return new ShapeCase(create, 3 * n + 4 + 6 * sliced, 2 * n + 2 * sliced, Frustum(k, height, radius, 0.0), Vector2.Zero, new Vector2(2f + 1f / n, 1f));
        return new ShapeCase(create, 4 * n + 6 + 8 * sliced, 4 * n + 4 * sliced, Frustum(k, height, radius, top), Vector2.Zero, TwiceAround);
    }

    static ShapeCase Bevelled(int n, float radius, float height, float width, (float From, float To)? slice = null)
    {
        var k = Sector(n, slice);
        var sliced = slice is null ? 0 : 1;
        // A straight middle lies between two bevels, each a frustum that narrows by width over a
        // height of width. For radius 0.5, height 1 and width 0.1 the middle is 0.8 high and the
        // bevels go from 0.5 to 0.4.
        var volume = k * radius * radius * (height - 2.0 * width) + 2.0 * Frustum(k, width, radius, radius - width);
        return new ShapeCase(
            () => CreateCylinder(n, radius, radius, height, slice, p => (p.option, p.beveledEdge.width) = (Options.BeveledEdge, width)),
            8 * n + 10 + 12 * sliced, 8 * n + 8 * sliced, volume, Vector2.Zero, TwiceAround);
    }

    static ShapeCase Hollow(int n, float radius, float top, float height, float thickness, float depth, (float From, float To)? slice = null)
    {
        var k = Sector(n, slice);
        var sliced = slice is null ? 0 : 1;
        var cone = radius != top;
        var innerTop = (cone ? top : radius) - thickness;
        // The cavity's floor lies depth below the top, so its radius is the outer wall's at that
        // level less the thickness. For radius 0.5, top 0.25, height 1, thickness 0.1 and depth
        // 0.5 that is 0.375 − 0.1 = 0.275.
        var innerBottom = cone ? radius + (top - radius) * ((height - depth) / height) - thickness : radius - thickness;
        var volume = Frustum(k, height, radius, cone ? top : radius) - Frustum(k, depth, innerBottom, innerTop);
        // A cavity as deep as the shape has no floor, so a cut face is a quad instead of an L with
        // 6 corners. The exact comparison holds because the tube cases pass the same literal for
        // both values.
        var tube = depth == height;
        return new ShapeCase(
            () => CreateCylinder(n, radius, top, height, slice, p => (p.option, p.hollow.thickness, p.hollow.height) = (Options.Hollow, thickness, depth)),
            tube ? 8 * n + 8 + 8 * sliced : 8 * n + 10 + 12 * sliced,
            tube ? 8 * n + 4 * sliced : 8 * n + 8 * sliced,
            volume, Vector2.Zero, TwiceAround);
    }

    static ShapeCase Column(int n, float width, float depth, float height, float incline = 0.5f, float? hollow = null)
    {
        var outer = Corners(n, width, depth, incline);
        var area = Shoelace(outer);
        if (hollow is { } ratio)
        {
            // A triangle's corners don't average to the origin, so its hole is scaled about the
            // centroid. The remaining area doesn't depend on that centre: a ratio of 0.5 leaves
            // three quarters.
            var centroid = n == 3 ? outer.Aggregate(Vector2.Zero, (s, p) => s + p) / 3f : Vector2.Zero;
            area -= Shoelace([.. outer.Select(p => centroid * (1f - ratio) + p * ratio)]);
        }
        var hw = width * 0.5f;
        var hd = depth * 0.5f;
        // Filled caps map the scaled polygon, hollow ones the unit polygon; the last corner's side runs past u = 2.
        var uvMin = hollow is null ? new Vector2(MathF.Min(0f, (1f - hw) * 0.5f), MathF.Min(0f, (1f - hd) * 0.5f)) : Vector2.Zero;
        // A filled cap maps a position p to (1 + p) / 2, so a side longer than 2 leaves the unit
        // range: a depth of 3 gives v from −0.25 to 1.25.
        var uvMax = hollow is null
            ? new Vector2(MathF.Max(2f + 1f / n, (1f + hw) * 0.5f), MathF.Max(1f, (1f + hd) * 0.5f))
            : new Vector2(2f + 1f / n, 1f);
        // Walls take 4 vertices per side; a hollow column has a second wall, and rings for caps.
        // The normal filter selects the horizontal normals and is passed only for stretched
        // polygons such as the 2 by 1 hexagon.
        return new ShapeCase(
            () => Shapes.Create<PrimitiveColumn>(s =>
            {
                var p = s.properties;
                (p.sides, p.width, p.depth, p.height, p.triangleIncline) = (n, width, depth, height, incline);
                (p.hollow.enabled, p.hollow.ratio) = (hollow is not null, hollow ?? 0f);
            }),
            hollow is null ? 6 * n + 4 : 12 * n + 4,
            hollow is null ? 4 * n : 8 * n,
            area * height, uvMin, uvMax,
            LooseNormals: n is not (3 or 4) && width != depth ? normal => normal.Y == 0f : null);
    }

    /// <summary>The corners of a column's or pyramid's base in the xz plane, worked out independently of the generator.</summary>
    static Vector2[] Corners(int n, float width, float depth, float incline)
    {
        // Each branch lists its corners turning from +X toward +Z, as Shoelace needs for a
        // positive area.
        var half = new Vector2(width * 0.5f, depth * 0.5f);
        if (n == 4)
            return [new Vector2(-1f, -1f) * half, new Vector2(1f, -1f) * half, new Vector2(1f, 1f) * half, new Vector2(-1f, 1f) * half];
        // The incline slides the tip along z: 0.5 centres it, and 0.2 with a depth of 3 puts it at
        // −0.6 × 1.5 = −0.9.
        if (n == 3)
            return [new Vector2(-1f, -1f) * half, new Vector2(1f, 2f * incline - 1f) * half, new Vector2(-1f, 1f) * half];
        // Odd polygons start with a corner on +Z, even ones on +X. The corners lie on an ellipse
        // with the axes width and depth.
        var start = n % 2 == 1 ? System.Math.PI / 2.0 : 0.0;
        return [.. Enumerable.Range(0, n).Select(i => new Vector2((float)System.Math.Cos(start + 2.0 * System.Math.PI * i / n), (float)System.Math.Sin(start + 2.0 * System.Math.PI * i / n)) * half)];
    }

    /// <summary>The area of a polygon whose corners turn from +X toward +Z.</summary>
    static double Shoelace(Vector2[] corners)
    {
        var twice = 0.0;
        for (var i = 0; i < corners.Length; i++)
        {
            // The modulo joins the last corner to the first; without it the closing edge would be
            // missing from the sum.
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            twice += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return twice / 2.0;
    }
}
