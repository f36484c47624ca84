/*
 * Lays out a straight cylinder whose wall meets both caps through chamfers, and optionally closes
 * the two cut faces at the first and last corners. The vertex and triangle methods are tied only
 * by index order: two centres, eight vertices for each of the n + 1 corners, then twelve for the
 * cut faces. Both must therefore get the same segment count and sideCap, and any change to the
 * order of AddVertex calls has to be repeated in the triangle indices.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>The bevelled option: the top and bottom edges cut by 45° chamfers of <c>beveledEdge.width</c>; always straight.</summary>
public partial class PrimitiveCylinder
{
    void GenerateCylinderVerticesBeveled(float height, int numCircleSegments, float[] xc, float[] yc, bool sideCap)
    {
        var n = numCircleSegments;
        var r = properties.radius;
        var b = properties.beveledEdge.width;
        var inner = r - b;
        float y0 = height * -0.5f, y1 = height * 0.5f;
        // The chamfer's height as a share of the whole, used as v. A bevel of 0.5 on a height of 2
        // gives 0.25, so the wall between the chamfers covers 0.25 to 0.75.
        var t = b / height;
        AddVertex(new Vector3(0f, y0, 0f), down, new Vector2(0.5f, 0.5f));
        AddVertex(new Vector3(0f, y1, 0f), up, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= n; i++)
        {
            float X = xc[i] * r, Z = yc[i] * r;
            float x = inner * xc[i], z = inner * yc[i];
            var u = SideU(i, n);
            var side = new Vector3(X, 0f, Z).Normalized;
            // With (X, Z) of length r, a vertical part of r makes the normal lean exactly 45°,
            // matching a chamfer that goes b outward and b upward.
            var lower = new Vector3(X, -r, Z).Normalized;
            var upper = new Vector3(X, r, Z).Normalized;
            // Positions repeat within the eight because cap, wall and chamfer each need their own
            // normal for a hard edge. The bottom cap reads its texture corner from the far end, n
            // − i, which mirrors it against the top.
            AddVertex(new Vector3(x, y0, z), down, Planar(xc[n - i], yc[n - i]));
            AddVertex(new Vector3(x, y1, z), up, Planar(xc[i], yc[i]));
            AddVertex(new Vector3(X, y0 + b, Z), side, new Vector2(u, t));
            AddVertex(new Vector3(X, y1 - b, Z), side, new Vector2(u, 1f - t));
            AddVertex(new Vector3(x, y0, z), lower, new Vector2(u, 0f));
            AddVertex(new Vector3(X, y0 + b, Z), lower, new Vector2(u, t));
            AddVertex(new Vector3(X, y1 - b, Z), upper, new Vector2(u, 1f - t));
            AddVertex(new Vector3(x, y1, z), upper, new Vector2(u, 1f));
        }
        if (!sideCap)
            return;
        var (c0, c1) = CapNormals(new Vector3(xc[0] * r, y0, yc[0] * r), new Vector3(xc[n] * r, y0, yc[n] * r), y0, y1);
        // The bevel as a share of the diameter, since a cut face's u puts the axis at 0.5 and the
        // rims at 0 and 1. A radius of 2 and bevel of 0.5 give 0.125, so the inner rim sits at
        // 0.875 or 0.125.
        var w = b / r * 0.5f;
        AddVertex(new Vector3(xc[0] * r, y0 + b, yc[0] * r), c0, new Vector2(1f, t));
        AddVertex(new Vector3(xc[0] * r, y1 - b, yc[0] * r), c0, new Vector2(1f, 1f - t));
        AddVertex(new Vector3(inner * xc[0], y0, inner * yc[0]), c0, new Vector2(1f - w, 0f));
        AddVertex(new Vector3(inner * xc[0], y1, inner * yc[0]), c0, new Vector2(1f - w, 1f));
        AddVertex(new Vector3(0f, y0, 0f), c0, new Vector2(0.5f, 0f));
        AddVertex(new Vector3(0f, y1, 0f), c0, new Vector2(0.5f, 1f));
        AddVertex(new Vector3(xc[n] * r, y0 + b, yc[n] * r), c1, new Vector2(0f, t));
        AddVertex(new Vector3(xc[n] * r, y1 - b, yc[n] * r), c1, new Vector2(0f, 1f - t));
        AddVertex(new Vector3(inner * xc[n], y0, inner * yc[n]), c1, new Vector2(w, 0f));
        AddVertex(new Vector3(inner * xc[n], y1, inner * yc[n]), c1, new Vector2(w, 1f));
        AddVertex(new Vector3(0f, y0, 0f), c1, new Vector2(0.5f, 0f));
        AddVertex(new Vector3(0f, y1, 0f), c1, new Vector2(0.5f, 1f));
    }

    void GenerateCylinderTrianglesBeveled(float height, int numCircleSegments, bool sideCap)
    {
        for (var i = 0; i < numCircleSegments; i++)
        {
            // B and C are the first vertices of this corner and the next. Corner n has its own
            // vertices, so the last segment needs no wrap.
            var B = 2 + 8 * i;
            var C = B + 8;
            faces.Add(new TriangleIndices(C, 0, B));
            faces.Add(new TriangleIndices(B + 1, 1, C + 1));
            faces.Add(new TriangleIndices(B + 2, B + 3, C + 2));
            faces.Add(new TriangleIndices(C + 2, B + 3, C + 3));
            faces.Add(new TriangleIndices(B + 4, B + 5, C + 4));
            faces.Add(new TriangleIndices(C + 4, B + 5, C + 5));
            faces.Add(new TriangleIndices(B + 6, B + 7, C + 6));
            faces.Add(new TriangleIndices(C + 6, B + 7, C + 7));
        }
        if (!sideCap)
            return;
        // The first cut-face vertex, after 2 + 8(n + 1) others. Each face is a hexagon of four
        // triangles; the second is wound the opposite way, as it faces the other side.
        var K = 8 * numCircleSegments + 10;
        faces.Add(new TriangleIndices(K + 5, K + 3, K + 4));
        faces.Add(new TriangleIndices(K + 4, K + 3, K + 2));
        faces.Add(new TriangleIndices(K + 2, K + 3, K));
        faces.Add(new TriangleIndices(K, K + 3, K + 1));
        faces.Add(new TriangleIndices(K + 11, K + 10, K + 9));
        faces.Add(new TriangleIndices(K + 9, K + 10, K + 8));
        faces.Add(new TriangleIndices(K + 8, K + 6, K + 9));
        faces.Add(new TriangleIndices(K + 9, K + 6, K + 7));
    }
}
