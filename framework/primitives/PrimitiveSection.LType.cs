using System.Numerics;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The L profile: a side leg along the left edge, tS thick at its root and cS at its free front end, and a back
/// flange along the back edge, tB thick at its root and cB at its free right end. P2 is the inner corner; P5 and P7,
/// on the outer edges opposite it, serve the triangulation.
/// </summary>
public partial class PrimitiveSection
{
    static readonly int[] LBottom = [2, 0, 1, 0, 2, 7, 7, 2, 6, 6, 2, 5, 5, 2, 4, 4, 2, 3];
    static readonly int[] LTop = [1, 0, 2, 2, 0, 7, 7, 6, 2, 2, 6, 5, 3, 2, 4, 4, 2, 5];

    void GenerateVerticesLType()
    {
        var p = properties;
        float w = p.width, d = p.depth, hw = w * 0.5f, hd = d * 0.5f;
        float tB = p.backThickness, tS = p.sideThickness;
        var (_, cB, cS) = Tips();
        ReadOnlySpan<Vector2> points =
        [
            new(-hw, -hd), new(-hw + cS, -hd), new(-hw + tS, hd - tB), new(hw, hd - cB),
            new(hw, hd), new(-hw + tS, hd), new(-hw, hd), new(-hw, hd - tB),
        ];
        // Faces seen from one side share one u range, split where the profile turns.
        float front = cS / (w - tS + cS), side = 1f - cB / (d - tB + cB);
        Extrude(points,
        [
            new(0, 1, minusZ, null, 0f, front),
            new(2, 3, minusZ, new Vector3(tB - cB, 0f, -(w - tS)), front, 1f),
            new(4, 6, plusZ, null, 0f, 1f),
            new(6, 0, minusX, null, 0f, 1f),
            new(1, 2, plusX, new Vector3(d - tB, 0f, -(tS - cS)), 0f, side),
            new(3, 4, plusX, null, side, 1f),
        ]);
    }

    void GenerateTrianglesLType() => ExtrusionTriangles(8, LBottom, LTop, "AAABBB");
}
