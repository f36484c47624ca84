using System.Numerics;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

internal static partial class ShapeTable
{
    static Dictionary<string, ShapeCase> Tori() => new()
    {
        ["torus initial"] = Torus(24, 16, 1f, 0.2f),
        ["torus 3 by 3"] = Torus(3, 3, 2f, 0.5f),
        ["torus, slice 0-90"] = Torus(2, 4, 1f, 0.2f, slice: (0f, 90f)),
        ["torus, slice 270-90"] = Torus(12, 8, 1f, 0.3f, slice: (270f, 90f)),
        ["torus, slice 10-350, no texture"] = Torus(20, 6, 1.5f, 0.4f, slice: (10f, 350f), uv: false),
        ["torus of no tube"] = Torus(8, 6, 1f, 0f),
        ["torus of no tube, slice 0-180"] = Torus(8, 6, 1f, 0f, slice: (0f, 180f)),
    };

    /// <summary>
    /// Between two rings every quad is a flat trapezoid, so each of the T sectors holds sin Δ times the first moment
    /// of the tube's S-gon about the axis: its area S/2·ρ²·sin(2π/S) at the distance R.
    /// </summary>
    static ShapeCase Torus(int T, int S, float radius, float ringRadius, (float From, float To)? slice = null, bool uv = true)
    {
        var volume = 2.0 * Sector(T, slice) * (S / 2.0 * ringRadius * ringRadius * System.Math.Sin(2.0 * System.Math.PI / S)) * radius;
        var sliced = slice is null ? 0 : 1;
        return new ShapeCase(
            () => Shapes.Create<PrimitiveTorus>(s =>
            {
                var p = s.properties;
                (p.torusSegments, p.ringSegments, p.radius, p.ringRadius, p.genTextureCoords) = (T, S, radius, ringRadius, uv);
                if (slice is var (from, to))
                    (p.sliceOn, p.sliceFrom, p.sliceTo) = (true, from, to);
            }),
            (T + 1) * (S + 1) + sliced * 2 * (S + 2), 2 * T * S + sliced * 2 * S, volume, Vector2.Zero, Unit, uv,
            ZeroNormals: ringRadius == 0f);
    }
}
