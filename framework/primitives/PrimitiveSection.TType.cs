using System.Numerics;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The T profile: a flange along the back edge, tB thick at the stem and cB at its two tips, and a stem centred on
/// x = 0 from the flange to the front edge, tS wide at the flange and cS at its free end. The front thickness and cap
/// are not used. P5 and P6, on the back edge at the stem's sides, serve the triangulation.
/// </summary>
public partial class PrimitiveSection
{
    static readonly int[] TBottom = [1, 2, 0, 0, 2, 9, 3, 4, 2, 2, 4, 5, 9, 2, 6, 6, 2, 5, 9, 6, 8, 8, 6, 7];
    static readonly int[] TTop = [0, 9, 1, 1, 9, 2, 2, 5, 3, 3, 5, 4, 2, 9, 5, 5, 9, 6, 8, 7, 9, 9, 7, 6];

    void GenerateVerticesTType()
    {
        var p = properties;
        float w = p.width, d = p.depth, hw = w * 0.5f, hd = d * 0.5f;
        float tB = p.backThickness, tS = p.sideThickness;
        var (_, cB, cS) = Tips();
        ReadOnlySpan<Vector2> points =
        [
            new(-cS / 2f, -hd), new(cS / 2f, -hd), new(tS / 2f, hd - tB), new(hw, hd - cB), new(hw, hd),
            new(tS / 2f, hd), new(-tS / 2f, hd), new(-hw, hd), new(-hw, hd - cB), new(-tS / 2f, hd - tB),
        ];
        // The faces seen from −z split their range with the stem's end width also where the stem meets the flange.
        float endLeft = 0.5f - cS / (2f * w), endRight = 0.5f + cS / (2f * w);
        float stemLeft = 0.5f - tS / (2f * w), stemRight = 0.5f + tS / (2f * w);
        float leftTip = cB / (d - tB + cB), rightTip = 1f - cB / (d - tB + cB);
        Extrude(points,
        [
            new(0, 1, minusZ, null, endLeft, endRight),
            new(2, 3, minusZ, new Vector3(tB - cB, 0f, -(w - tS) / 2f), endRight, 1f),
            new(8, 9, minusZ, new Vector3(-(tB - cB), 0f, -(w - tS) / 2f), 0f, endLeft),
            new(4, 5, plusZ, null, 0f, stemLeft),
            new(5, 6, plusZ, null, stemLeft, stemRight),
            new(6, 7, plusZ, null, stemRight, 1f),
            new(7, 8, minusX, null, 0f, leftTip),
            new(9, 0, minusX, new Vector3(-(d - tB), 0f, -(tS - cS) / 2f), leftTip, 1f),
            new(1, 2, plusX, new Vector3(d - tB, 0f, -(tS - cS) / 2f), 0f, rightTip),
            new(3, 4, plusX, null, rightTip, 1f),
        ]);
    }

    void GenerateTrianglesTType() => ExtrusionTriangles(10, TBottom, TTop, "AAAABABBBB");
}
