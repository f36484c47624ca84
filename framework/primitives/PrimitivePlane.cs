/*
 * Builds a subdivided rectangle centred on the origin and lying across the axis its direction
 * names. Both entry points check the counts, then hand the base class one callback that adds
 * vertices and then faces, and another that sizes the box collider. Faces are indexed purely from
 * the row-by-row order of the vertices, so both passes must agree on the segment counts and on
 * whether there are one or two grids.
 */
using System.Numerics;
using Engine;
using FaceDirection = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyPlane.FaceDirection;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>A flat rectangle divided into quads, single-sided or with an opposite-facing copy, with a thin box collider.</summary>
public class PrimitivePlane : PrimitiveBase
{
    public PrimitivePropertyPlane properties = new();

    public void Initialize() => BuildGeometry();

    protected override void BuildGeometry()
    {
        if (!CountsFit())
            return;
        RunBuild(properties, Generate, SetBoxCollider);
    }

    public override void RebuildGeometry()
    {
        if (!CountsFit())
            return;
        RunRebuild(properties, addComponents: false, Generate, SetBoxCollider);
    }

    /// <summary>Below one segment a side the grid has no layout.</summary>
    bool CountsFit()
    {
        var p = properties;
        if (p.widthSegments < 1 || p.heightSegments < 1)
            return false;
        // The long operands widen the sums before they can overflow. A 2 by 3 grid has 3 × 4 = 12
        // vertices and 12 triangles, and a double-sided one has 24 of each.
        var grid = (p.widthSegments + 1L) * (p.heightSegments + 1L);
        var quads = (long)p.widthSegments * p.heightSegments;
        var copies = p.doubleSided ? 2 : 1;
        return Fits(grid * copies, 2 * quads * copies);
    }

    void Generate()
    {
        GenerateVertices();
        GenerateTriangles();
    }

    /// <summary>The grids in the order they are generated: the one named, or both of its axis.</summary>
    (FaceDirection First, FaceDirection? Second) Grids() => properties.doubleSided
        ? properties.direction switch
        {
            FaceDirection.Left or FaceDirection.Right => (FaceDirection.Left, FaceDirection.Right),
            FaceDirection.Up or FaceDirection.Down => (FaceDirection.Up, FaceDirection.Down),
            _ => (FaceDirection.Back, FaceDirection.Forward),
        }
        : (properties.direction, null);

    void GenerateVertices()
    {
        // When double-sided, either direction of an axis gives the same pair in the same order, so
        // Left and Right records produce the same mesh.
        var (first, second) = Grids();
        GenerateGrid(first);
        if (second is { } other)
            GenerateGrid(other);
    }

    void GenerateGrid(FaceDirection layout)
    {
        var p = properties;
        float w = p.width, h = p.height;
        int W = p.widthSegments, H = p.heightSegments;
        float hw = w * 0.5f, hh = h * 0.5f;
        var normal = layout switch
        {
            FaceDirection.Left => new Vector3(-1f, 0f, 0f),
            FaceDirection.Right => new Vector3(1f, 0f, 0f),
            FaceDirection.Up => new Vector3(0f, 1f, 0f),
            FaceDirection.Down => new Vector3(0f, -1f, 0f),
            FaceDirection.Back => new Vector3(0f, 0f, 1f),
            _ => new Vector3(0f, 0f, -1f),
        };
        for (var i = 0; i <= H; i++)
        {
            // Rows run from −h/2 to h/2: a height of 2 in 4 segments gives −1, −0.5, 0, 0.5 and 1.
            // Opposite layouts use the mirrored value on one axis, which reverses their winding,
            // so the one index order from AddGridFaces suits all six normals.
            var b = h * i / H - hh;
            var bMirrored = hh - h * i / H;
            for (var e = 0; e <= W; e++)
            {
                var a = w * e / W - hw;
                var aMirrored = hw - w * e / W;
                AddVertex(layout switch
                {
                    FaceDirection.Left => new Vector3(0f, b, aMirrored),
                    FaceDirection.Right => new Vector3(0f, b, a),
                    FaceDirection.Up => new Vector3(a, 0f, b),
                    FaceDirection.Down => new Vector3(a, 0f, bMirrored),
                    FaceDirection.Back => new Vector3(aMirrored, b, 0f),
                    _ => new Vector3(a, b, 0f),
                });
                AddNormal(normal);
                if (p.genTextureCoords)
                    AddUV(new Vector2((float)e / W, (float)i / H));
            }
        }
    }

    void GenerateTriangles()
    {
        int W = properties.widthSegments, H = properties.heightSegments;
        var grids = properties.doubleSided ? 2 : 1;
        // The second grid's vertices follow the first's, so its faces start (H + 1)(W + 1) further
        // on, at 12 for 2 by 3 segments.
        for (var grid = 0; grid < grids; grid++)
            AddGridFaces(grid * (H + 1) * (W + 1), W, H);
    }

    void SetBoxCollider(Mesh mesh)
    {
        float w = properties.width, h = properties.height;
        // The size comes from the record, not the mesh. Width lies along z for Left and Right, and
        // height along z for Up and Down, as in GenerateGrid; the axis the plane faces gets the
        // thin 0.001.
        SetBoxColliderRule(properties, properties.direction switch
        {
            FaceDirection.Left or FaceDirection.Right => new Vector3(0.001f, h, w),
            FaceDirection.Up or FaceDirection.Down => new Vector3(w, 0.001f, h),
            _ => new Vector3(w, h, 0.001f),
        });
    }
}
