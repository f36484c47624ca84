using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The slanted variant: a frustum along z whose −z face is narrowed by <c>slantedSides.size</c> on each side, joined
/// to the full +z face by four flat slanted faces. Grids, index layout and triangles are the plain box's.
/// </summary>
public partial class PrimitiveBox
{
    void GenerateVerticesSlanted()
    {
        var p = properties;
        float w = p.width, d = p.depth, h = p.height;
        float hw = w * 0.5f, hd = d * 0.5f, hh = h * 0.5f;
        float sx = p.slantedSides.size.X, sy = p.slantedSides.size.Y;
        float wt = w - 2f * sx, ht = h - 2f * sy;
        Vector3[] slants =
        [
            new Vector3(0f, -d, -sy).Normalized, new Vector3(0f, d, -sy).Normalized, new Vector3(0f, 0f, -1f),
            new Vector3(0f, 0f, 1f), new Vector3(-d, 0f, -sx).Normalized, new Vector3(d, 0f, -sx).Normalized,
        ];
        EachGridVertex(0, 5, (face, u, v) =>
        {
            AddVertex(face switch
            {
                0 => new Vector3((wt * v + w * (1f - v)) * u + v * sx - hw, sy * v - hh, hd - d * v),
                1 => new Vector3((w * v + wt * (1f - v)) * u + (1f - v) * sx - hw, hh - (1f - v) * sy, d * v - hd),
                2 => new Vector3(wt * u - wt / 2f, ht * v - ht / 2f, -hd),
                3 => new Vector3(hw - w * u, h * v - hh, hd),
                4 => new Vector3(sx * u - hw, (ht * u + h * (1f - u)) * v + sy * u - hh, hd - d * u),
                _ => new Vector3(hw - (1f - u) * sx, (h * u + ht * (1f - u)) * v + sy * (1f - u) - hh, d * u - hd),
            });
            AddNormal(slants[face]);
        });
        SetTextureCoordsSlanted();
    }

    void GenerateTrianglesSlanted() => GenerateTriangles();

    /// <summary>
    /// Wrapped, the box is laid out as seen from +z: the −z face in the inner rectangle from (e, g) to (1 − e, 1 − g),
    /// each slanted face in the frame between it and the unit square, the frame's widths in proportion to the slant
    /// lengths, and the +z face over the whole square.
    /// </summary>
    void SetTextureCoordsSlanted()
    {
        var p = properties;
        if (!p.genTextureCoords)
            return;
        if (!p.textureWrapped)
        {
            SetTextureCoords();
            return;
        }
        float d = p.depth, sx = p.slantedSides.size.X, sy = p.slantedSides.size.Y;
        float wt = p.width - 2f * sx, ht = p.height - 2f * sy;
        float lx = MathF.Sqrt(d * d + sx * sx), ly = MathF.Sqrt(d * d + sy * sy);
        float e = lx / (2f * lx + wt), g = ly / (2f * ly + ht);
        float ue = 1f - 2f * e, ve = 1f - 2f * g;
        EachGridVertex(0, 5, (face, u, v) => AddUV(face switch
        {
            0 => new Vector2(e * v + (ue * v + (1f - v)) * u, g * v),
            1 => new Vector2(e * (1f - v) + (v + ue * (1f - v)) * u, 1f - g + g * v),
            2 => new Vector2(e + ue * u, g + ve * v),
            3 => new Vector2(1f - u, v),
            4 => new Vector2(e * u, g * u + (ve * u + (1f - u)) * v),
            _ => new Vector2(1f - e + e * u, g * (1f - u) + (u + ve * (1f - u)) * v),
        }));
    }
}
