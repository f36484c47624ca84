/*
 * Builds the mesh of a cylinder-like solid from a parameter record, using one ring of cosines and
 * sines scaled to each rim's radius. A build or rebuild first checks the vertex and face totals,
 * then fills the ring, and only then hands Generate to the base class as a callback that reads it.
 * Generate picks one shape and calls its vertex method before its triangle method; the two agree
 * only through the order in which vertices are added. In the plain and conical shapes a slice's
 * side caps come after the ring vertices, so their indices start where the ring's end.
 */
using System.Numerics;
using Engine;
using Options = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyCylinder.Options;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// An upright cylinder, truncated cone or pointed cone round the y axis, optionally cut to an angular slice with flat
/// side caps, bevelled or hollow, with a mesh collider. The unit ring <c>xc</c>, <c>yc</c> runs from +X toward +Z.
/// </summary>
public partial class PrimitiveCylinder : PrimitiveBase
{
    static readonly Vector3 down = new(0f, -1f, 0f);
    static readonly Vector3 up = new(0f, 1f, 0f);

    public PrimitivePropertyCylinder properties = new();

    /// <summary>
    /// Cosine and sine of each ring angle, n + 1 entries for n sides. The extra entry lets a face
    /// reach position i + 1 without wrapping; on a full turn it repeats the first point's place but
    /// carries its own texture coordinate, u = 2 instead of 0.
    /// </summary>
    float[] xc = [];
    float[] yc = [];

    public void Initialize() => BuildGeometry();

    protected override void BuildGeometry()
    {
        // The negated test refuses a NaN radius or height along with zero and negative ones.
        // CountsFit has to pass before ComputeRing, which sizes arrays from the side count and
        // divides by it.
        if (!(properties.radius > 0f && properties.height > 0f) || !CountsFit())
            return;
        var sideCap = ComputeRing();
        RunBuild(properties, () => Generate(sideCap), SetCollider);
    }

    public override void RebuildGeometry()
    {
        if (!CountsFit())
            return;
        var sideCap = ComputeRing();
        RunRebuild(properties, addComponents: false, () => Generate(sideCap), SetCollider);
    }

    /// <summary>Below one side the ring has no entries.</summary>
    bool CountsFit()
    {
        var p = properties;
        long n = p.sides;
        if (n < 1)
            return false;
        var sliced = Slice(p.sliceOn, p.sliceFrom, p.sliceTo).Active;
        // The sums are done in long, so a huge side count cannot wrap before Fits sees them. Each
        // pair must match what its generator adds: a plain cylinder of 8 sides has 2 centres and 4
        // vertices at each of 9 ring positions, 38 in all, and 32 faces; a slice makes that 46 and
        // 36. The order of the arms matters, as the full-depth hollow and the pointed cone are
        // special cases of the arms after them.
        var (vertexCount, faceCount) = Generator() switch
        {
            Options.BeveledEdge => (8 * n + 10 + (sliced ? 12 : 0), 8 * n + (sliced ? 8 : 0)),
            Options.Hollow when p.hollow.height == p.height => (8 * n + 8 + (sliced ? 8 : 0), 8 * n + (sliced ? 4 : 0)),
            Options.Hollow => (8 * n + 10 + (sliced ? 12 : 0), 8 * n + (sliced ? 8 : 0)),
            _ when p.topRadius == 0f && p.radius != 0f => (3 * n + 4 + (sliced ? 6 : 0), 2 * n + (sliced ? 2 : 0)),
            _ => (4 * n + 6 + (sliced ? 8 : 0), 4 * n + (sliced ? 4 : 0)),
        };
        return Fits(vertexCount, faceCount);
    }

    /// <summary>Which generator the record asks for: an option whose settings are not positive falls through to the plain shape.</summary>
    Options Generator()
    {
        // CountsFit and Generate both ask here, so the totals checked belong to the shape that is
        // built. Only when this gives None do the two radii decide between cylinder and cone; a
        // Hollow record with thickness 0 ends up there.
        var p = properties;
        if (p.option == Options.BeveledEdge && p.beveledEdge.width > 0f)
            return Options.BeveledEdge;
        if (p.option == Options.Hollow && p.hollow.thickness > 0f && p.hollow.height > 0f)
            return Options.Hollow;
        return Options.None;
    }

    /// <summary>Fills the unit ring; true when a slice is active, so the side caps are generated.</summary>
    bool ComputeRing()
    {
        var p = properties;
        var n = p.sides;
        // The arrays are reused while the side count stays the same, but the values are rewritten
        // on each call because the slice may have changed.
        if (xc.Length != n + 1)
        {
            xc = new float[n + 1];
            yc = new float[n + 1];
        }
        var (sliced, start, _, range) = Slice(p.sliceOn, p.sliceFrom, p.sliceTo);
        var step = range / n;
        for (var i = 0; i <= n; i++)
        {
            // Multiplying from the start angle, rather than adding up steps, keeps rounding errors
            // from growing round the ring. Four sides over a half turn give a step of π/4 and five
            // entries, from start to start + π.
            var theta = start + step * i;
            xc[i] = MathF.Cos(theta);
            yc[i] = MathF.Sin(theta);
        }
        return sliced;
    }

    void Generate(bool sideCap)
    {
        var p = properties;
        var height = p.height;
        var n = p.sides;
        var generator = Generator();
        if (generator == Options.BeveledEdge)
        {
            GenerateCylinderVerticesBeveled(height, n, xc, yc, sideCap);
            GenerateCylinderTrianglesBeveled(height, n, sideCap);
        }
        else if (generator == Options.Hollow)
        {
            GenerateCylinderVerticesHollowed(height, n, xc, yc, sideCap);
            GenerateCylinderTrianglesHollowed(height, n, sideCap);
        }
        else if (p.radius != p.topRadius)
        {
            // Reached for unequal radii, including a top wider than the bottom.
            GenerateConeVertices(height, n, xc, yc, sideCap);
            GenerateConeTriangles(height, n, sideCap);
        }
        else
        {
            GenerateCylinderVertices(height, n, xc, yc, sideCap);
            GenerateCylinderTriangles(height, n, sideCap);
        }
    }

    /// <summary>
    /// Maps −1..1 to 0..1. Callers pass the unscaled ring, so a disc fills the texture whatever its
    /// radius: (1, 0) becomes (1, 0.5).
    /// </summary>
    static Vector2 Planar(float x, float y) => new((x + 1f) * 0.5f, (y + 1f) * 0.5f);

    /// <summary>
    /// Runs from 0 to 2 along the ring, so the side spans two texture widths.
    /// </summary>
    static float SideU(int i, int n) => 2f * i / n;

    void GenerateCylinderVertices(float height, int numCircleSegments, float[] xc, float[] yc, bool sideCap)
    {
        var n = numCircleSegments;
        var r = properties.radius;
        float y0 = height * -0.5f, y1 = height * 0.5f;
        AddVertex(new Vector3(0f, y0, 0f), down, new Vector2(0.5f, 0.5f));
        AddVertex(new Vector3(0f, y1, 0f), up, new Vector2(0.5f, 0.5f));
        // Cap and side need different normals at the same point, hence four vertices a position:
        // 4i + 2 bottom cap, 4i + 3 top cap, 4i + 4 side bottom, 4i + 5 side top.
        // GenerateCylinderTriangles counts on these numbers and on the centres at 0 and 1.
        for (var i = 0; i <= n; i++)
        {
            float x = xc[i] * r, z = yc[i] * r;
            var side = new Vector3(x, 0f, z).Normalized;
            AddVertex(new Vector3(x, y0, z), down, Planar(xc[n - i], yc[n - i]));
            AddVertex(new Vector3(x, y1, z), up, Planar(xc[i], yc[i]));
            AddVertex(new Vector3(x, y0, z), side, new Vector2(SideU(i, n), 0f));
            AddVertex(new Vector3(x, y1, z), side, new Vector2(SideU(i, n), 1f));
        }
        if (sideCap)
            AddSideCaps(y0, y1, new Vector3(xc[0] * r, y1, yc[0] * r), new Vector3(xc[n] * r, y1, yc[n] * r));
    }

    void GenerateConeVertices(float height, int numCircleSegments, float[] xc, float[] yc, bool sideCap)
    {
        var n = numCircleSegments;
        float r = properties.radius, top = properties.topRadius;
        float y0 = height * -0.5f, y1 = height * 0.5f;
        // The side normal tilts by the wall's lean. Radius 1, top 0 and height 1 give 45°, so the
        // normal at +X is about (0.71, 0.71, 0); a wider top makes alpha negative and the normals
        // point downward.
        var alpha = MathF.Atan((r - top) / height);
        float cosAlpha = MathF.Cos(alpha), sinAlpha = MathF.Sin(alpha);
        Vector3 Slant(int i) => new Vector3(xc[i] * cosAlpha, sinAlpha, yc[i] * cosAlpha).Normalized;
        Vector3 Bottom(int i) => new(xc[i] * r, y0, yc[i] * r);
        // With no top disc there is one centre and three vertices a position: 3i + 1 bottom cap,
        // 3i + 2 side bottom, 3i + 3 apex. GenerateConeTriangles makes the same exact comparison
        // with zero, and the two must stay in step.
        if (top == 0f)
        {
            AddVertex(new Vector3(0f, y0, 0f), down, new Vector2(0.5f, 0.5f));
            for (var i = 0; i <= n; i++)
            {
                var side = Slant(i);
                AddVertex(Bottom(i), down, Planar(xc[i], yc[i]));
                AddVertex(Bottom(i), side, new Vector2(SideU(i, n), 0f));
                // The apex is repeated to carry each position's normal, with u halfway between the
                // side's bottom corners: of 8 sides, the first spans 0 to 0.25 and its apex has
                // 0.125.
                AddVertex(new Vector3(0f, y1, 0f), side, new Vector2((2f * i + 1f) / n, 1f));
            }
            if (sideCap)
                AddPointedSideCaps(y0, y1, Bottom(0), Bottom(n));
            return;
        }
        AddVertex(new Vector3(0f, y0, 0f), down, new Vector2(0.5f, 0.5f));
        AddVertex(new Vector3(0f, y1, 0f), up, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= n; i++)
        {
            var side = Slant(i);
            var rim = new Vector3(top * xc[i], y1, top * yc[i]);
            AddVertex(Bottom(i), down, Planar(xc[i], yc[i]));
            AddVertex(rim, up, Planar(xc[i], yc[i]));
            AddVertex(Bottom(i), side, new Vector2(SideU(i, n), 0f));
            AddVertex(rim, side, new Vector2(SideU(i, n), 1f));
        }
        if (sideCap)
            AddSideCaps(y0, y1, new Vector3(top * xc[0], y1, top * yc[0]), new Vector3(top * xc[n], y1, top * yc[n]));
    }

    void GenerateCylinderTriangles(float height, int numCircleSegments, bool sideCap)
    {
        for (var i = 0; i < numCircleSegments; i++)
        {
            // The bottom and top discs go round their centres in opposite order, so that they face
            // opposite ways.
            faces.Add(new TriangleIndices(4 * i + 6, 0, 4 * i + 2));
            faces.Add(new TriangleIndices(4 * i + 3, 1, 4 * i + 7));
            faces.Add(new TriangleIndices(4 * i + 8, 4 * i + 4, 4 * i + 9));
            faces.Add(new TriangleIndices(4 * i + 9, 4 * i + 4, 4 * i + 5));
        }
        if (!sideCap)
            return;
        // The first side-cap vertex, after 2 centres and 4(n + 1) ring vertices. Offsets 0 to 3
        // are the start cap and 4 to 7 the end cap, each as rim bottom, rim top, axis bottom, axis
        // top, the order AddSideCaps uses.
        var k = 4 * numCircleSegments + 6;
        faces.Add(new TriangleIndices(k, k + 2, k + 1));
        faces.Add(new TriangleIndices(k + 1, k + 2, k + 3));
        faces.Add(new TriangleIndices(k + 5, k + 7, k + 4));
        faces.Add(new TriangleIndices(k + 4, k + 7, k + 6));
    }

    void GenerateConeTriangles(float height, int numCircleSegments, bool sideCap)
    {
        if (properties.topRadius != 0f)
        {
            // A truncated cone has its vertices in the cylinder's order, so the same faces serve.
            GenerateCylinderTriangles(height, numCircleSegments, sideCap);
            return;
        }
        for (var i = 0; i < numCircleSegments; i++)
        {
            faces.Add(new TriangleIndices(3 * i + 4, 0, 3 * i + 1));
            faces.Add(new TriangleIndices(3 * i + 5, 3 * i + 2, 3 * i + 3));
        }
        if (!sideCap)
            return;
        // 28 for 8 sides; each pointed cap is a single triangle of rim, axis bottom and apex.
        var k = 3 * numCircleSegments + 4;
        faces.Add(new TriangleIndices(k, k + 1, k + 2));
        faces.Add(new TriangleIndices(k + 3, k + 5, k + 4));
    }

    /// <summary>The normals of the slice's two flat caps: c0 at the ring's start, c1 at its end, both facing out of the solid.</summary>
    (Vector3 C0, Vector3 C1) CapNormals(Vector3 start, Vector3 end, float y0, float y1) => (
        ComputeNormal(start, new Vector3(0f, y0, 0f), new Vector3(0f, y1, 0f)),
        ComputeNormal(end, new Vector3(0f, y1, 0f), new Vector3(0f, y0, 0f)));

    /// <summary>The two side caps of a sliced cylinder or truncated cone, from the bottom and top rims at each end of the ring.</summary>
    void AddSideCaps(float y0, float y1, Vector3 topStart, Vector3 topEnd)
    {
        var r = properties.radius;
        var n = properties.sides;
        var start = new Vector3(xc[0] * r, y0, yc[0] * r);
        var end = new Vector3(xc[n] * r, y0, yc[n] * r);
        var (c0, c1) = CapNormals(start, end, y0, y1);
        // The axis points are added once for each cap because the normals differ. With u at 1 on
        // the start rim, 0.5 on the axis and 0 on the end rim, the caps take the right and left
        // halves of the texture.
        AddVertex(start, c0, new Vector2(1f, 0f));
        AddVertex(topStart, c0, new Vector2(1f, 1f));
        AddVertex(new Vector3(0f, y0, 0f), c0, new Vector2(0.5f, 0f));
        AddVertex(new Vector3(0f, y1, 0f), c0, new Vector2(0.5f, 1f));
        AddVertex(end, c1, new Vector2(0f, 0f));
        AddVertex(topEnd, c1, new Vector2(0f, 1f));
        AddVertex(new Vector3(0f, y0, 0f), c1, new Vector2(0.5f, 0f));
        AddVertex(new Vector3(0f, y1, 0f), c1, new Vector2(0.5f, 1f));
    }

    void AddPointedSideCaps(float y0, float y1, Vector3 start, Vector3 end)
    {
        var (c0, c1) = CapNormals(start, end, y0, y1);
        AddVertex(start, c0, new Vector2(1f, 0f));
        AddVertex(new Vector3(0f, y0, 0f), c0, new Vector2(0.5f, 0f));
        AddVertex(new Vector3(0f, y1, 0f), c0, new Vector2(0.5f, 1f));
        AddVertex(end, c1, new Vector2(0f, 0f));
        AddVertex(new Vector3(0f, y0, 0f), c1, new Vector2(0.5f, 0f));
        AddVertex(new Vector3(0f, y1, 0f), c1, new Vector2(0.5f, 1f));
    }

    void SetCollider(Mesh mesh) => SetMeshColliderRule(properties, mesh);
}
