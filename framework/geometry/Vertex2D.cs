using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

public class Vertex2D
{
    public Vector3 Vertex;
    public Vector3? Normal;
    public Color Color;
    public Color32 Color32;
    public Vector2 UV;
    public Vector2 UV2;
    public Vector2 UV3;
    public Vector2 UV4;
    public Vector4 Tangent;

    /// <summary>A vertex at (v.x, v.y, 0); every other field keeps its default.</summary>
    public Vertex2D(Vector2 v) => Vertex = new Vector3(v.X, v.Y, 0f);
}
