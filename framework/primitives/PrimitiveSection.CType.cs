using System.Numerics;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The C profile, open toward +x: a web tS thick along the left edge, and front and back flanges reaching from it to
/// the right edge, tF and tB thick at the web and cF and cB at their tips. The side cap is not used. P1 and P8, on the
/// front and back edges at the web's inner side, and P10 and P11, on the left edge, serve the triangulation.
/// </summary>
public partial class PrimitiveSection
{
    static readonly int[] CBottom = [3, 4, 2, 2, 4, 1, 1, 4, 0, 0, 4, 11, 11, 4, 10, 10, 4, 5, 5, 8, 10, 10, 8, 9, 5, 6, 8, 8, 6, 7];
    static readonly int[] CTop = [2, 1, 3, 3, 1, 4, 0, 11, 1, 1, 11, 4, 4, 11, 5, 5, 11, 10, 10, 9, 5, 5, 9, 8, 5, 8, 6, 6, 8, 7];

    void GenerateVerticesCType()
    {
        var p = properties;
        float w = p.width, d = p.depth, hw = w * 0.5f, hd = d * 0.5f;
        float tF = p.frontThickness, tB = p.backThickness, tS = p.sideThickness;
        var (cF, cB, _) = Tips();
        ReadOnlySpan<Vector2> points =
        [
            new(-hw, -hd), new(-hw + tS, -hd), new(hw, -hd), new(hw, -hd + cF),
            new(-hw + tS, -hd + tF), new(-hw + tS, hd - tB), new(hw, hd - cB), new(hw, hd),
            new(-hw + tS, hd), new(-hw, hd), new(-hw, hd - tB), new(-hw, -hd + tF),
        ];
        // The flanges' inner faces take their corners' x as u; the faces seen from +x share one range.
        float web = tS / w, frontTip = cF / (d - tF + cF), backTip = 1f - cB / (d - tB + cB);
        Extrude(points,
        [
            new(0, 2, minusZ, null, 0f, 1f),
            new(5, 6, minusZ, new Vector3(tB - cB, 0f, -(w - tS)), web, 1f),
            new(7, 9, plusZ, null, 0f, 1f),
            new(3, 4, plusZ, new Vector3(tF - cF, 0f, w - tS), 1f, web),
            new(9, 0, minusX, null, 0f, 1f),
            new(2, 3, plusX, null, 0f, frontTip),
            new(4, 5, plusX, null, frontTip, backTip),
            new(6, 7, plusX, null, backTip, 1f),
        ]);
    }

    void GenerateTrianglesCType() => ExtrusionTriangles(12, CBottom, CTop, "BBBBAAAA");
}
