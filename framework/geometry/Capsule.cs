using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>The capsule proxy of a capsule collider: rings of two half spheres joined by the straight part, poles at the ends.</summary>
public class Capsule
{
    /// <summary>
    /// A capsule <paramref name="height"/> from pole to pole along <paramref name="direction"/> (0 x, 1 y, 2 z), with
    /// <paramref name="nbLong"/> segments about the axis and <paramref name="nbLat"/> rings per half sphere:
    /// 2 · nbLong · nbLat + 2 vertices. Positions and triangles only.
    /// </summary>
    public static Mesh Create(float radius, float height, int direction, Vector3 center, int nbLong, int nbLat)
    {
        var (r, longCount, latCount) = (radius, nbLong, nbLat);
        var count = 2 * longCount * latCount + 2;
        var half = MathF.Max(height / 2f - r, 0f);
        var vertices = new Vector3[count];
        vertices[0] = new Vector3(0f, half + r, 0f);
        for (var lat = 1; lat <= latCount; lat++)
        {
            var a1 = MathF.PI * lat / latCount / 2f;
            Ring(vertices, 1 + (lat - 1) * longCount, longCount, r, a1, half + r * MathF.Cos(a1));
        }
        for (var lat = 0; lat < latCount; lat++)
        {
            var a1 = MathF.PI * lat / latCount / 2f + MathF.PI / 2f;
            Ring(vertices, 1 + latCount * longCount + lat * longCount, longCount, r, a1, -half + r * MathF.Cos(a1));
        }
        vertices[count - 1] = new Vector3(0f, -half - r, 0f);

        var triangles = new List<int>(12 * longCount * latCount);
        for (var lon = 0; lon < longCount - 1; lon++)
            triangles.AddRange([lon + 2, lon + 1, 0]);
        triangles.AddRange([1, longCount, 0]);
        for (var q = 0; q < 2 * latCount - 1; q++)
        {
            for (var lon = 0; lon < longCount - 1; lon++)
            {
                var c = q * longCount + lon + 1;
                triangles.AddRange([c, c + 1, c + longCount + 1, c, c + longCount + 1, c + longCount]);
            }
            triangles.AddRange([(q + 1) * longCount, q * longCount + 1, (q + 1) * longCount + 1]);
            triangles.AddRange([(q + 1) * longCount, (q + 1) * longCount + 1, (q + 2) * longCount]);
        }
        for (var lon = 0; lon < longCount - 1; lon++)
            triangles.AddRange([count - 1, count - 3 - lon, count - 2 - lon]);
        triangles.AddRange([count - 1, count - 2, count - 1 - longCount]);

        for (var i = 0; i < count; i++)
        {
            var v = vertices[i];
            vertices[i] = direction switch
            {
                0 => new Vector3(v.Y, v.Z, v.X),
                2 => new Vector3(v.Z, v.X, v.Y),
                _ => v,
            };
        }
        if (ProxyCentre.IsSet(center))
            for (var i = 0; i < count; i++)
                vertices[i] += center;

        var mesh = new Mesh { Vertices = vertices, Triangles = [.. triangles] };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// A quick side test: the capsule's two end points, each pushed both ways along the plane normal by the radius.
    /// The axis is taken as the transform's own y axis through its origin; <paramref name="direction"/> and
    /// <paramref name="center"/> are not used.
    /// </summary>
    public static MeshSlicer.Side IntersectsPlane(Transform transform, float radius, float height, int direction, Vector3 center, Engine.Plane plane)
    {
        var top = transform.TransformPoint(new Vector3(0f, height / 2f, 0f));
        var bottom = transform.TransformPoint(new Vector3(0f, -height / 2f, 0f));
        var e = plane.Normal * radius;
        var positive = 0;
        foreach (var point in (ReadOnlySpan<Vector3>)[top + e, top - e, bottom + e, bottom - e])
            if (Vector3.Dot(plane.Normal, point) + plane.Distance > 0f)
                positive++;
        return positive switch
        {
            4 => MeshSlicer.Side.Right,
            0 => MeshSlicer.Side.Left,
            _ => MeshSlicer.Side.OnLine,
        };
    }

    static void Ring(Vector3[] vertices, int first, int longCount, float r, float a1, float y)
    {
        for (var lon = 0; lon < longCount; lon++)
        {
            var a2 = 2f * MathF.PI * lon / longCount;
            vertices[first + lon] = new Vector3(r * MathF.Sin(a1) * MathF.Cos(a2), y, r * MathF.Sin(a1) * MathF.Sin(a2));
        }
    }
}
