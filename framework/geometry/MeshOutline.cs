using Engine;

namespace Varnholt.Geometry;

public static class MeshOutline
{
    /// <summary>
    /// The edges that only one triangle uses, in the order they were first met; each keeps the orientation it was
    /// first met with. A triangle (a, b, c) offers (a, b), (b, c) and (a, c).
    /// </summary>
    public static List<LineSegmentIndex> GetOutlines(Mesh mesh) => GetOutlines(mesh.Triangles);

    internal static List<LineSegmentIndex> GetOutlines(int[] triangles)
    {
        var counts = new Dictionary<LineSegmentIndex, int>(triangles.Length);
        var firstMet = new List<LineSegmentIndex>(triangles.Length);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            Count(new LineSegmentIndex(a, b, false), counts, firstMet);
            Count(new LineSegmentIndex(b, c, false), counts, firstMet);
            Count(new LineSegmentIndex(a, c, false), counts, firstMet);
        }
        return firstMet.FindAll(key => counts[key] == 1);
    }

    static void Count(LineSegmentIndex key, Dictionary<LineSegmentIndex, int> counts, List<LineSegmentIndex> firstMet)
    {
        if (counts.TryGetValue(key, out var count))
            counts[key] = count + 1;
        else
        {
            counts[key] = 1;
            firstMet.Add(key);
        }
    }
}
