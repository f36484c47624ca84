/*
 * Builds a hollowed cylinder or cone as either a cup or a tube, with optional cut faces at the
 * first and last corners. Local functions give the four rim points of a corner (outer bottom,
 * outer top, inner top and hole bottom), and the vertex method emits them repeatedly with
 * different normals. The triangle method adds no positions of its own and relies on that order:
 * two centres for a cup and none for a tube, eight vertices per corner, then the cut faces. Both
 * methods must see the same height, hollow depth, segment count and sideCap, or the indices point
 * at the wrong vertices.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The hollow option: a wall of <c>hollow.thickness</c> round a hole <c>hollow.height</c> deep from the top; a cup
/// with a floor when the hole is shallower than the shape, a tube open at both ends when it is as deep. On a cone the
/// wall follows the cone. The inner wall's normals stay horizontal, and so do the tube's outer ones.
/// </summary>
public partial class PrimitiveCylinder
{
    void GenerateCylinderVerticesHollowed(float height, int numCircleSegments, float[] xc, float[] yc, bool sideCap)
    {
        var n = numCircleSegments;
        var p = properties;
        float R = p.radius, Rt = p.topRadius, H = height, T = p.hollow.thickness, D = p.hollow.height;
        float y0 = H * -0.5f, y1 = H * 0.5f, yh = y1 - D;
        var cone = R != Rt;
        var outerTop = cone ? Rt : R;
        var innerTop = cone ? Rt - T : R - T;
        // The cone's outer radius at the hole's bottom, less the thickness, which is thus measured
        // horizontally. With R = 2, Rt = 1, H = 4, D = 3 and T = 0.25 it is 2 − 0.25 − 0.25 = 1.5.
        var innerHole = cone ? R + (Rt - R) * ((H - D) / H) - T : R - T;
        // The wall's lean from vertical, which is also the normal's tilt from horizontal. R = 2,
        // Rt = 1 and H = 1 give 45° and an upward-leaning normal; a top wider than the base makes
        // the angle negative and the normal lean down.
        var alpha = MathF.Atan((R - Rt) / H);
        float cosAlpha = MathF.Cos(alpha), sinAlpha = MathF.Sin(alpha);
        // A cone coming to a point has no inner top rim to scale its texture to.
        var topScale = Rt == 0f ? 0f : (Rt - T) / Rt;
        var tube = D == H;
        var holeY = tube ? y0 : yh;

        Vector3 Ob(int i) => new(R * xc[i], y0, R * yc[i]);
        Vector3 Ot(int i) => new(outerTop * xc[i], y1, outerTop * yc[i]);
        Vector3 It(int i) => new(innerTop * xc[i], y1, innerTop * yc[i]);
        Vector3 Ih(int i) => new(innerHole * xc[i], holeY, innerHole * yc[i]);
        Vector3 Outer(int i) => cone
            ? new Vector3(xc[i] * cosAlpha, sinAlpha, yc[i] * cosAlpha).Normalized
            : new Vector3(xc[i], 0f, yc[i]).Normalized;
        Vector3 Horizontal(int i) => new Vector3(Ob(i).X, 0f, Ob(i).Z).Normalized;
        Vector3 Inward(int i) => new Vector3(-Ob(i).X, 0f, -Ob(i).Z).Normalized;
        // Shrinks a corner about the texture's centre: a scale of 0.75 moves a corner at x = 1
        // from u = 1 to 0.875, which keeps the inner edge of a ring in proportion to its outer
        // edge.
        Vector2 Scaled(float s, int k) => new((s * xc[k] + 1f) * 0.5f, (s * yc[k] + 1f) * 0.5f);

        if (!tube)
        {
            AddVertex(new Vector3(0f, y0, 0f), down, new Vector2(0.5f, 0.5f));
            AddVertex(new Vector3(0f, yh, 0f), up, new Vector2(0.5f, 0.5f));
        }
        for (var i = 0; i <= n; i++)
        {
            var u = SideU(i, n);
            if (tube)
            {
                // The tube's bottom ring lists the inner point first, while the cup lists the
                // outer bottom first and then the hole's floor. Slots 0 and 1 therefore mean
                // different things in the two shapes; slots 2 to 7 agree.
                AddVertex(Ih(i), down, Scaled((R - T) / R, n - i));
                AddVertex(Ob(i), down, Planar(xc[n - i], yc[n - i]));
            }
            else
            {
                AddVertex(Ob(i), down, Planar(xc[n - i], yc[n - i]));
                AddVertex(Ih(i), up, Planar(xc[i], yc[i]));
            }
            AddVertex(Ot(i), up, Planar(xc[i], yc[i]));
            AddVertex(It(i), up, Scaled(topScale, i));
            var wall = tube ? Horizontal(i) : Outer(i);
            // On the walls v runs from 1 at the bottom to 0 at the top, the reverse of the
            // bevelled wall and of the cut faces below.
            AddVertex(Ob(i), wall, new Vector2(u, 1f));
            AddVertex(Ot(i), wall, new Vector2(u, 0f));
            AddVertex(It(i), Inward(i), new Vector2(u, 0f));
            AddVertex(Ih(i), Inward(i), new Vector2(u, 1f));
        }
        if (!sideCap)
            return;
        var (c0, c1) = CapNormals(Ob(0), Ob(n), y0, y1);
        // The wall thickness as a share of the diameter, because the cut faces' u spans the full
        // diameter with the axis at 0.5.
        var q = T / R * 0.5f;
        if (tube)
        {
            AddVertex(Ob(0), c0, new Vector2(1f, 0f));
            AddVertex(Ot(0), c0, new Vector2(1f, 1f));
            AddVertex(It(0), c0, new Vector2(1f - q, 1f));
            AddVertex(Ih(0), c0, new Vector2(1f - q, 0f));
            AddVertex(Ob(n), c1, new Vector2(0f, 0f));
            AddVertex(Ot(n), c1, new Vector2(0f, 1f));
            AddVertex(It(n), c1, new Vector2(q, 1f));
            AddVertex(Ih(n), c1, new Vector2(q, 0f));
            return;
        }
        // The v of the hole's bottom: a hole 3 deep in a height of 4 gives 0.25.
        var floor = 1f - D / H;
        AddVertex(Ob(0), c0, new Vector2(1f, 0f));
        AddVertex(Ot(0), c0, new Vector2(1f, 1f));
        AddVertex(It(0), c0, new Vector2(1f - q, 1f));
        AddVertex(Ih(0), c0, new Vector2(1f - q, floor));
        AddVertex(new Vector3(0f, yh, 0f), c0, new Vector2(0.5f, floor));
        AddVertex(new Vector3(0f, y0, 0f), c0, new Vector2(0.5f, 0f));
        AddVertex(Ob(n), c1, new Vector2(0f, 0f));
        AddVertex(Ot(n), c1, new Vector2(0f, 1f));
        AddVertex(It(n), c1, new Vector2(q, 1f));
        AddVertex(Ih(n), c1, new Vector2(q, floor));
        AddVertex(new Vector3(0f, yh, 0f), c1, new Vector2(0.5f, floor));
        AddVertex(new Vector3(0f, y0, 0f), c1, new Vector2(0.5f, 0f));
    }

    void GenerateCylinderTrianglesHollowed(float height, int numCircleSegments, bool sideCap)
    {
        // This repeats the vertex method's exact comparison. The two must stay identical, since
        // the answer decides both the starting index and what the first two slots hold.
        var tube = properties.hollow.height == height;
        var first = tube ? 0 : 2;
        for (var i = 0; i < numCircleSegments; i++)
        {
            var B = first + 8 * i;
            var C = B + 8;
            if (tube)
            {
                faces.Add(new TriangleIndices(C, B, C + 1));
                faces.Add(new TriangleIndices(C + 1, B, B + 1));
            }
            else
            {
                faces.Add(new TriangleIndices(C, 0, B));
                faces.Add(new TriangleIndices(B + 1, 1, C + 1));
            }
            faces.Add(new TriangleIndices(C + 2, B + 2, C + 3));
            faces.Add(new TriangleIndices(C + 3, B + 2, B + 3));
            faces.Add(new TriangleIndices(C + 4, B + 4, C + 5));
            faces.Add(new TriangleIndices(C + 5, B + 4, B + 5));
            faces.Add(new TriangleIndices(C + 6, B + 6, C + 7));
            faces.Add(new TriangleIndices(C + 7, B + 6, B + 7));
        }
        if (!sideCap)
            return;
        // The first cut-face vertex, past all n + 1 corners: with four segments 42 for a cup and
        // 40 for a tube.
        var K = 8 * numCircleSegments + first + 8;
        if (tube)
        {
            faces.Add(new TriangleIndices(K + 2, K + 1, K + 3));
            faces.Add(new TriangleIndices(K + 3, K + 1, K));
            faces.Add(new TriangleIndices(K + 6, K + 7, K + 5));
            faces.Add(new TriangleIndices(K + 5, K + 7, K + 4));
            return;
        }
        // Each of the cup's cut faces is an L of two quads, the wall and then the floor slab
        // reaching to the axis. The second face, from K + 6, reverses the winding to face the
        // other way.
        faces.Add(new TriangleIndices(K + 2, K + 1, K + 3));
        faces.Add(new TriangleIndices(K + 3, K + 1, K));
        faces.Add(new TriangleIndices(K, K + 5, K + 3));
        faces.Add(new TriangleIndices(K + 3, K + 5, K + 4));
        faces.Add(new TriangleIndices(K + 8, K + 9, K + 7));
        faces.Add(new TriangleIndices(K + 7, K + 9, K + 6));
        faces.Add(new TriangleIndices(K + 6, K + 9, K + 11));
        faces.Add(new TriangleIndices(K + 11, K + 9, K + 10));
    }
}
