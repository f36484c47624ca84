/*
 * Lists the section cases and derives each volume from the area of the profile. Section takes
 * thicknesses and caps as optional triples of front, back and side, and the same values feed the
 * area formula and the shape. One tapering formula per profile family also serves the even parts,
 * since a part whose cap equals its thickness is a taper of none.
 */
using System.Numerics;
using Varnholt.Feature.Procedural.Primitive;
using Types = Varnholt.Feature.Procedural.Primitive.PrimitivePropertySection.Types;

namespace Framework.Tests.Primitives;

internal static partial class ShapeTable
{
    static Dictionary<string, ShapeCase> Sections() => new()
    {
        ["section L initial"] = Section(Types.LType),
        ["section L 2x1x3, tapered"] = Section(Types.LType, 2f, 1f, 3f, (0.2f, 0.3f, 0.25f), (0.1f, 0.15f, 0.1f)),
        ["section L, flared"] = Section(Types.LType, 1f, 1f, 1f, (0.2f, 0.2f, 0.2f), (0.3f, 0.35f, 0.3f)),
        ["section I"] = Section(Types.IType),
        ["section I 1x2x2, tapered"] = Section(Types.IType, 1f, 2f, 2f, (0.2f, 0.3f, 0.1f), (0.1f, 0.15f, 0.05f)),
        ["section C"] = Section(Types.CType),
        ["section C, tapered"] = Section(Types.CType, 1.5f, 1f, 0.5f, (0.25f, 0.15f, 0.2f), (0.1f, 0.05f, 0.2f)),
        ["section T"] = Section(Types.TType),
        ["section T, tapered"] = Section(Types.TType, 2f, 1.5f, 1f, (0.3f, 0.2f, 0.4f), (0.3f, 0.1f, 0.2f)),
        ["section of an unknown type, no texture"] = Section((Types)9, uv: false),
    };

    /// <summary>
    /// The profile's area from its parts, stem or web plus flanges, each tapering linearly from root to tip, times the
    /// height. The L and T profiles are both a stem standing on a back flange; the I and C both a web between two.
    /// </summary>
    static ShapeCase Section(Types type, float width = 1f, float depth = 1f, float height = 1f,
        (float Front, float Back, float Side)? thickness = null, (float Front, float Back, float Side)? caps = null, bool uv = true)
    {
        var (tF, tB, tS) = thickness ?? (0.2f, 0.2f, 0.2f);
        // Caps default to the case's thicknesses, not to 0.2, so a case that gives thicknesses
        // alone still has parts of even width.
        var (cF, cB, cS) = caps ?? (tF, tB, tS);
        double w = width, d = depth;
        var area = type is Types.IType or Types.CType
            ? tS * d + (w - tS) * (tF + cF + tB + cB) / 2.0
            : (cS + tS) * (d - tB) / 2.0 + tS * tB + (tB + cB) * (w - tS) / 2.0;
        var (vertices, faces) = type switch
        {
            Types.IType => (96, 60),
            Types.CType => (56, 36),
            Types.TType => (60, 36),
            _ => (40, 24),
        };
        return new ShapeCase(
            () => Shapes.Create<PrimitiveSection>(s =>
            {
                var p = s.properties;
                (p.type, p.width, p.depth, p.height, p.genTextureCoords) = (type, width, depth, height, uv);
                (p.frontThickness, p.backThickness, p.sideThickness) = (tF, tB, tS);
                (p.capThickness, p.frontCap, p.backCap, p.sideCap) = (caps is not null, cF, cB, cS);
            }),
            vertices, faces, area * height, Vector2.Zero, Unit, uv);
    }
}
