using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The bevelled variant: every edge cut off at 45° into a flat strip of <c>beveledEdge.width</c>, every corner into a
/// triangle, and the six faces shrunk inward by the bevel. Only the six main faces are divided into quads.
/// </summary>
public partial class PrimitiveBox
{
    const int BeveledFirstFace = 72;

    void GenerateVerticesBeveled()
    {
        var p = properties;
        float hw = p.width * 0.5f, hh = p.height * 0.5f, hd = p.depth * 0.5f, b = p.beveledEdge.width;
        float iw = hw - b, ih = hh - b, id = hd - b;
        // The twelve edge strips, then the eight corners, each facing the way of the axes it cuts across.
        AddFlat(new(0f, -1f, -1f), new(-iw, -hh, -id), new(iw, -hh, -id), new(iw, -ih, -hd), new(-iw, -ih, -hd));
        AddFlat(new(0f, 1f, -1f), new(-iw, ih, -hd), new(iw, ih, -hd), new(iw, hh, -id), new(-iw, hh, -id));
        AddFlat(new(0f, -1f, 1f), new(iw, -hh, id), new(-iw, -hh, id), new(-iw, -ih, hd), new(iw, -ih, hd));
        AddFlat(new(0f, 1f, 1f), new(iw, ih, hd), new(-iw, ih, hd), new(-iw, hh, id), new(iw, hh, id));
        AddFlat(new(-1f, 0f, -1f), new(-hw, -ih, -id), new(-iw, -ih, -hd), new(-iw, ih, -hd), new(-hw, ih, -id));
        AddFlat(new(1f, 0f, -1f), new(iw, -ih, -hd), new(hw, -ih, -id), new(hw, ih, -id), new(iw, ih, -hd));
        AddFlat(new(1f, 0f, 1f), new(hw, -ih, id), new(iw, -ih, hd), new(iw, ih, hd), new(hw, ih, id));
        AddFlat(new(-1f, 0f, 1f), new(-iw, -ih, hd), new(-hw, -ih, id), new(-hw, ih, id), new(-iw, ih, hd));
        AddFlat(new(-1f, -1f, 0f), new(-iw, -hh, id), new(-iw, -hh, -id), new(-hw, -ih, -id), new(-hw, -ih, id));
        AddFlat(new(-1f, 1f, 0f), new(-hw, ih, id), new(-hw, ih, -id), new(-iw, hh, -id), new(-iw, hh, id));
        AddFlat(new(1f, -1f, 0f), new(iw, -hh, -id), new(iw, -hh, id), new(hw, -ih, id), new(hw, -ih, -id));
        AddFlat(new(1f, 1f, 0f), new(hw, ih, -id), new(hw, ih, id), new(iw, hh, id), new(iw, hh, -id));

        AddFlat(new(-1f, -1f, -1f), new(-iw, -hh, -id), new(-hw, -ih, -id), new(-iw, -ih, -hd));
        AddFlat(new(1f, -1f, -1f), new(iw, -hh, -id), new(iw, -ih, -hd), new(hw, -ih, -id));
        AddFlat(new(-1f, 1f, -1f), new(-iw, hh, -id), new(-iw, ih, -hd), new(-hw, ih, -id));
        AddFlat(new(1f, 1f, -1f), new(iw, hh, -id), new(hw, ih, -id), new(iw, ih, -hd));
        AddFlat(new(1f, -1f, 1f), new(iw, -hh, id), new(hw, -ih, id), new(iw, -ih, hd));
        AddFlat(new(-1f, -1f, 1f), new(-iw, -hh, id), new(-iw, -ih, hd), new(-hw, -ih, id));
        AddFlat(new(1f, 1f, 1f), new(iw, hh, id), new(iw, ih, hd), new(hw, ih, id));
        AddFlat(new(-1f, 1f, 1f), new(-iw, hh, id), new(-hw, ih, id), new(-iw, ih, hd));

        AddFaceVertices(0, 5, iw, ih, id);
        SetTextureCoordsBeveled();
    }

    void GenerateTrianglesBeveled()
    {
        for (var strip = 0; strip < 12; strip++)
        {
            var q = 4 * strip;
            faces.Add(new TriangleIndices(q + 3, q + 2, q));
            faces.Add(new TriangleIndices(q, q + 2, q + 1));
        }
        for (var corner = 0; corner < 8; corner++)
        {
            var q = 48 + 3 * corner;
            faces.Add(new TriangleIndices(q, q + 1, q + 2));
        }
        AddFaceTriangles(0, 5, BeveledFirstFace);
    }

    /// <summary>
    /// Wrapped, every face of the box is one picture framed by the bevel: a main face takes the inner rectangle from
    /// (ux, uy) to (1 − ux, 1 − uy), the strips and corners the border round it.
    /// </summary>
    void SetTextureCoordsBeveled()
    {
        var p = properties;
        if (!p.genTextureCoords)
            return;
        if (!p.textureWrapped)
        {
            for (var strip = 0; strip < 12; strip++)
            {
                AddUV(new Vector2(0f, 0f));
                AddUV(new Vector2(1f, 0f));
                AddUV(new Vector2(1f, 1f));
                AddUV(new Vector2(0f, 1f));
            }
            for (var corner = 0; corner < 8; corner++)
            {
                AddUV(new Vector2(0f, 0f));
                AddUV(new Vector2(1f, 0f));
                AddUV(new Vector2(1f, 1f));
            }
            AddFaceTextureCoords(0, 5);
            return;
        }
        float ux = p.beveledEdge.width / p.width, uy = p.beveledEdge.width / p.height;
        void Quad(float u0, float v0, float u1, float v1)
        {
            AddUV(new Vector2(u0, v0));
            AddUV(new Vector2(u1, v0));
            AddUV(new Vector2(u1, v1));
            AddUV(new Vector2(u0, v1));
        }
        // Strips along a bottom edge take the frame's bottom, along a top edge its top, the upright ones its left or right.
        Quad(ux, 0f, 1f - ux, uy);
        Quad(ux, 1f - uy, 1f - ux, 1f);
        Quad(ux, 0f, 1f - ux, uy);
        Quad(ux, 1f - uy, 1f - ux, 1f);
        Quad(0f, uy, ux, 1f - uy);
        Quad(1f - ux, uy, 1f, 1f - uy);
        Quad(0f, uy, ux, 1f - uy);
        Quad(1f - ux, uy, 1f, 1f - uy);
        Quad(ux, 0f, 1f - ux, uy);
        Quad(ux, 1f - uy, 1f - ux, 1f);
        Quad(ux, 0f, 1f - ux, uy);
        Quad(ux, 1f - uy, 1f - ux, 1f);
        for (var pair = 0; pair < 2; pair++)
        {
            AddUV(new Vector2(ux, 0f));
            AddUV(new Vector2(0f, uy));
            AddUV(new Vector2(ux, uy));
            AddUV(new Vector2(1f - ux, 0f));
            AddUV(new Vector2(1f - ux, uy));
            AddUV(new Vector2(1f, uy));
            AddUV(new Vector2(ux, 1f));
            AddUV(new Vector2(ux, 1f - uy));
            AddUV(new Vector2(0f, 1f - uy));
            AddUV(new Vector2(1f - ux, 1f));
            AddUV(new Vector2(1f, 1f - uy));
            AddUV(new Vector2(1f - ux, 1f - uy));
        }
        EachGridVertex(0, 5, (_, u, v) => AddUV(new Vector2(ux + (1f - 2f * ux) * u, uy + (1f - 2f * uy) * v)));
    }
}
