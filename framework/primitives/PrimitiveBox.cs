using System.Numerics;
using Engine;
using Options = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyBox.Options;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A box of six faces divided into quads, with a mesh collider: plain, with slanted sides, with bevelled edges or
/// hollow from the top. Faces run −Y, +Y, −Z, +Z, −X, +X and share no vertices. Each variant's vertex step ends by
/// laying its texture coordinates, which <see cref="ReassignMaterial"/> lays again on the mesh as it stands.
/// </summary>
public partial class PrimitiveBox : PrimitiveBase
{
    public PrimitivePropertyBox properties = new();

    public void Initialize() => BuildGeometry();

    protected override void BuildGeometry()
    {
        if (!Defined())
            return;
        RunBuild(properties, Generate, SetCollider);
    }

    public override void RebuildGeometry()
    {
        if (!Defined())
            return;
        RunRebuild(properties, addComponents: false, Generate, SetCollider);
    }

    /// <summary>New texture coordinates for the current record on the unchanged mesh; vertices, faces and colliders stay.</summary>
    public void ReassignMaterial()
    {
        if (!Defined())
            return;
        ReassignTextureCoords(properties, SetTextureCoordsOfVariant);
    }

    /// <summary>
    /// Segment counts below 1 divide by zero, and a wrapped box of no width has no finite texture scale; such a record
    /// is left alone like a failed guard, and so is one whose counts pass the int range.
    /// </summary>
    bool Defined()
    {
        var p = properties;
        if (p.widthSegments < 1 || p.depthSegments < 1 || p.heightSegments < 1 || p.textureWrapped && p.width == 0f)
            return false;
        long W = p.widthSegments, D = p.depthSegments, H = p.heightSegments;
        var walls = 2 * (W + 1) * (H + 1) + 2 * (D + 1) * (H + 1);
        var wallQuads = W * H + D * H;
        var plain = walls + 2 * (W + 1) * (D + 1);
        var plainQuads = wallQuads + W * D;
        return Variant() switch
        {
            Options.SlantedSides => Fits(plain, 4 * plainQuads),
            Options.BeveledEdge => Fits(plain + 72, 4 * plainQuads + 32),
            Options.Hollow => Fits(walls + 48, 4 * wallQuads + 24),
            _ => Fits(plain, 4 * plainQuads),
        };
    }

    /// <summary>Which variant the record asks for: one whose own sizes are not positive falls back to the plain box.</summary>
    Options Variant()
    {
        var p = properties;
        return p.option switch
        {
            Options.SlantedSides when p.slantedSides.size.X > 0f || p.slantedSides.size.Y > 0f => Options.SlantedSides,
            Options.Hollow when p.hollow.thickness > 0f && p.hollow.height > 0f => Options.Hollow,
            Options.BeveledEdge when p.beveledEdge.width > 0f => Options.BeveledEdge,
            _ => Options.None,
        };
    }

    void Generate()
    {
        switch (Variant())
        {
            case Options.SlantedSides:
                GenerateVerticesSlanted();
                GenerateTrianglesSlanted();
                break;
            case Options.BeveledEdge:
                GenerateVerticesBeveled();
                GenerateTrianglesBeveled();
                break;
            case Options.Hollow:
                GenerateVerticesHollowed();
                GenerateTrianglesHollowed();
                break;
            default:
                GenerateVertices();
                GenerateTriangles();
                break;
        }
    }

    void SetTextureCoordsOfVariant()
    {
        switch (Variant())
        {
            case Options.SlantedSides:
                SetTextureCoordsSlanted();
                break;
            case Options.BeveledEdge:
                SetTextureCoordsBeveled();
                break;
            case Options.Hollow:
                SetTextureCoordsHollowed();
                break;
            default:
                SetTextureCoords();
                break;
        }
    }

    /// <summary>Columns and rows of face 0 to 5 (−Y, +Y, −Z, +Z, −X, +X).</summary>
    (int Columns, int Rows) FaceGrid(int face)
    {
        var p = properties;
        return face switch
        {
            0 or 1 => (p.widthSegments, p.depthSegments),
            2 or 3 => (p.widthSegments, p.heightSegments),
            _ => (p.depthSegments, p.heightSegments),
        };
    }

    static readonly Vector3[] FaceNormals =
    [
        new(0f, -1f, 0f), new(0f, 1f, 0f), new(0f, 0f, -1f), new(0f, 0f, 1f), new(-1f, 0f, 0f), new(1f, 0f, 0f),
    ];

    void GenerateVertices()
    {
        var p = properties;
        AddFaceVertices(0, 5, p.width * 0.5f, p.height * 0.5f, p.depth * 0.5f);
        SetTextureCoords();
    }

    /// <summary>
    /// Visits every vertex of faces <paramref name="first"/> to <paramref name="last"/> in vertex order, row by row,
    /// with its face and its fractions c / C and r / R along the face's columns and rows.
    /// </summary>
    void EachGridVertex(int first, int last, Action<int, float, float> visit)
    {
        for (var face = first; face <= last; face++)
        {
            var (columns, rows) = FaceGrid(face);
            for (var r = 0; r <= rows; r++)
            {
                var v = (float)r / rows;
                for (var c = 0; c <= columns; c++)
                    visit(face, (float)c / columns, v);
            }
        }
    }

    /// <summary>
    /// Faces <paramref name="first"/> to <paramref name="last"/> in the planes of the box, spanning ±<paramref name="sx"/>,
    /// ±<paramref name="sy"/> and ±<paramref name="sz"/> (the half sizes for the plain box, less for the bevelled one):
    /// vertex (r, c) is the face's corner plus its column and row edges scaled by c / C and r / R.
    /// </summary>
    void AddFaceVertices(int first, int last, float sx, float sy, float sz)
    {
        var p = properties;
        float hw = p.width * 0.5f, hh = p.height * 0.5f, hd = p.depth * 0.5f;
        EachGridVertex(first, last, (face, u, v) =>
        {
            var (origin, across, along) = face switch
            {
                0 => (new Vector3(-sx, -hh, sz), new Vector3(2f * sx, 0f, 0f), new Vector3(0f, 0f, -2f * sz)),
                1 => (new Vector3(-sx, hh, -sz), new Vector3(2f * sx, 0f, 0f), new Vector3(0f, 0f, 2f * sz)),
                2 => (new Vector3(-sx, -sy, -hd), new Vector3(2f * sx, 0f, 0f), new Vector3(0f, 2f * sy, 0f)),
                3 => (new Vector3(sx, -sy, hd), new Vector3(-2f * sx, 0f, 0f), new Vector3(0f, 2f * sy, 0f)),
                4 => (new Vector3(-hw, -sy, sz), new Vector3(0f, 0f, -2f * sz), new Vector3(0f, 2f * sy, 0f)),
                _ => (new Vector3(hw, -sy, -sz), new Vector3(0f, 0f, 2f * sz), new Vector3(0f, 2f * sy, 0f)),
            };
            AddVertex(origin + across * u + along * v);
            AddNormal(FaceNormals[face]);
        });
    }

    /// <summary>One flat polygon's corners, all with the unit vector of <paramref name="direction"/> as their normal.</summary>
    void AddFlat(Vector3 direction, params ReadOnlySpan<Vector3> corners)
    {
        var normal = direction.Normalized;
        foreach (var corner in corners)
        {
            AddVertex(corner);
            AddNormal(normal);
        }
    }

    void GenerateTriangles() => AddFaceTriangles(0, 5, 0);

    /// <summary>The quads of faces <paramref name="first"/> to <paramref name="last"/>, whose vertices start at <paramref name="firstVertex"/>.</summary>
    void AddFaceTriangles(int first, int last, int firstVertex)
    {
        for (var face = first; face <= last; face++)
        {
            var (columns, rows) = FaceGrid(face);
            AddGridFaces(firstVertex, columns, rows);
            firstVertex += (columns + 1) * (rows + 1);
        }
    }

    void SetTextureCoords()
    {
        if (properties.genTextureCoords)
            AddFaceTextureCoords(0, 5);
    }

    /// <summary>
    /// Unwrapped, every face shows the whole texture once. Wrapped, x runs 1 and z runs depth / width in texture
    /// space, so x and z share one scale; the vertical faces take the height as 1.
    /// </summary>
    void AddFaceTextureCoords(int first, int last)
    {
        var p = properties;
        var wrapped = p.textureWrapped;
        var k = p.depth / p.width;
        EachGridVertex(first, last, (face, u, v) => AddUV(face switch
        {
            0 => new Vector2(u, wrapped ? 1f - k + k * v : v),
            1 => new Vector2(u, wrapped ? k * v : v),
            2 => new Vector2(u, v),
            3 => new Vector2(1f - u, wrapped ? v : 1f - v),
            4 => new Vector2(wrapped ? 1f - k + k * u : u, v),
            _ => new Vector2(wrapped ? k * u : u, v),
        }));
    }

    void SetCollider(Mesh mesh) => SetMeshColliderRule(properties, mesh);
}
