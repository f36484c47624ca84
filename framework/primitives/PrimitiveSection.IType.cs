using System.Numerics;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The I profile: a web tS thick centred on x = 0 between a front flange, tF thick at the web and cF at its two tips,
/// and a back flange, tB at the web and cB at its tips. The web has no free end, so the side cap is not used. P1, P2,
/// P9 and P10, where the web meets the outer edges, serve the triangulation.
/// </summary>
public partial class PrimitiveSection
{
    static readonly int[] IBottom =
    [
        1, 14, 0, 0, 14, 15, 1, 2, 14, 14, 2, 5, 3, 4, 2, 2, 4, 5, 5, 6, 14,
        14, 6, 13, 13, 10, 12, 12, 10, 11, 13, 6, 10, 10, 6, 9, 7, 8, 6, 6, 8, 9,
    ];

    static readonly int[] ITop =
    [
        0, 15, 1, 1, 15, 14, 2, 1, 5, 5, 1, 14, 2, 5, 3, 3, 5, 4, 14, 13, 5,
        5, 13, 6, 6, 9, 7, 7, 9, 8, 6, 13, 9, 9, 13, 10, 12, 11, 13, 13, 11, 10,
    ];

    void GenerateVerticesIType()
    {
        var p = properties;
        float w = p.width, d = p.depth, hw = w * 0.5f, hd = d * 0.5f;
        float tF = p.frontThickness, tB = p.backThickness, tS = p.sideThickness;
        var (cF, cB, _) = Tips();
        ReadOnlySpan<Vector2> points =
        [
            new(-hw, -hd), new(-tS / 2f, -hd), new(tS / 2f, -hd), new(hw, -hd),
            new(hw, -hd + cF), new(tS / 2f, -hd + tF), new(tS / 2f, hd - tB), new(hw, hd - cB),
            new(hw, hd), new(tS / 2f, hd), new(-tS / 2f, hd), new(-hw, hd),
            new(-hw, hd - cB), new(-tS / 2f, hd - tB), new(-tS / 2f, -hd + tF), new(-hw, -hd + cF),
        ];
        // The faces seen from the front or the back take their corners' x as u; those seen from a side share one range.
        float webLeft = 0.5f - tS / (2f * w), webRight = 0.5f + tS / (2f * w);
        float backTip = cB / (d - tB + cB), frontTip = cF / (d - tF + cF);
        Extrude(points,
        [
            new(0, 1, minusZ, null, 0f, webLeft),
            new(1, 2, minusZ, null, webLeft, webRight),
            new(2, 3, minusZ, null, webRight, 1f),
            new(12, 13, minusZ, new Vector3(-(tB - cB), 0f, -(w - tS) / 2f), 0f, webLeft),
            new(6, 7, minusZ, new Vector3(tB - cB, 0f, -(w - tS) / 2f), webRight, 1f),
            new(8, 9, plusZ, null, 0f, webLeft),
            new(9, 10, plusZ, null, webLeft, webRight),
            new(10, 11, plusZ, null, webRight, 1f),
            new(4, 5, plusZ, new Vector3(tF - cF, 0f, (w - tS) / 2f), 0f, webLeft),
            new(14, 15, plusZ, new Vector3(-(tF - cF), 0f, (w - tS) / 2f), webRight, 1f),
            new(11, 12, minusX, null, 0f, backTip),
            new(13, 14, minusX, null, backTip, 1f - frontTip),
            new(15, 0, minusX, null, 1f - frontTip, 1f),
            new(3, 4, plusX, null, 0f, frontTip),
            new(5, 6, plusX, null, frontTip, 1f - backTip),
            new(7, 8, plusX, null, 1f - backTip, 1f),
        ]);
    }

    void GenerateTrianglesIType() => ExtrusionTriangles(16, IBottom, ITop, "ABAAAABAAABBBBBB");
}
