using Engine;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Corners into the window library's batch. Everything goes in as quads, a triangle as a quad with its last corner
/// twice, so the batch never switches mode and keeps each run's texture.
/// </summary>
internal static class QuadBatch
{
    public static void Begin(uint texture)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Quad(in UIVertex a, in UIVertex b, in UIVertex c, in UIVertex d)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(d);
    }

    /// <summary>A quad of one colour, set once for its four corners.</summary>
    public static void Quad(Color32 color, Vector3 a, Vector2 uvA, Vector3 b, Vector2 uvB, Vector3 c, Vector2 uvC, Vector3 d, Vector2 uvD)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(a, uvA);
        Corner(b, uvB);
        Corner(c, uvC);
        Corner(d, uvD);
    }

    /// <summary>Triangles by index; two triangles that make a quad (a b c, c d a or a c d) go in as that quad.</summary>
    public static void Triangles(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices)
    {
        var i = 0;
        for (; i + 5 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            int p = indices[i + 3], q = indices[i + 4], r = indices[i + 5];
            if (p == c && r == a && q != b)
            {
                Quad(vertices[a], vertices[b], vertices[c], vertices[q]);
                i += 3;
            }
            else if (p == a && q == c && r != b)
            {
                Quad(vertices[a], vertices[b], vertices[c], vertices[r]);
                i += 3;
            }
            else
                Quad(vertices[a], vertices[b], vertices[c], vertices[c]);
        }
        for (; i + 2 < indices.Length; i += 3)
            Quad(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], vertices[indices[i + 2]]);
    }

    static void Corner(Vector3 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    static void Vertex(in UIVertex v)
    {
        Color32 c = v.Color;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv0.X, v.Uv0.Y);
        Rlgl.Vertex3f(v.Position.X, v.Position.Y, v.Position.Z);
    }
}
