using System.Numerics;

namespace Varnholt.Geometry;

/// <summary>A polygon in the plane, closed implicitly: the last vertex connects to the first.</summary>
public class Polygon2D
{
    /// <summary>The float 0.005: the smallest area that makes a polygon worth creating.</summary>
    const float MinArea = 0.005f;

    public List<Vector2> Vertices;
    public List<Vector2> UV;
    public List<Engine.Color> Colors;

    public Polygon2D()
    {
        Vertices = [];
        UV = [];
        Colors = [];
    }

    /// <summary>Takes <paramref name="vertices"/> itself, not a copy.</summary>
    public Polygon2D(List<Vector2> vertices)
    {
        Vertices = vertices;
        UV = [];
        Colors = [];
    }

    public Polygon2D(List<Vertex2D> vertices)
    {
        Vertices = [];
        UV = [];
        Colors = [];
        foreach (var vertex in vertices)
        {
            Vertices.Add(new Vector2(vertex.Vertex.X, vertex.Vertex.Y));
            UV.Add(vertex.UV);
        }
    }

    public bool IsConvex => PolygonMath.IsConvex(Vertices);

    public bool CanCreatePolygon() => Vertices.Count >= 3 && AreaPolygon.CalcArea(Vertices) >= MinArea;
}
