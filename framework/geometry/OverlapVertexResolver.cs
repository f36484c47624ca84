using System.Numerics;
using System.Text;

namespace Varnholt.Geometry;

/// <summary>For each vertex, the other vertices at exactly its position; absent for a vertex without such partners.</summary>
public class OverlapVertexResolver
{
    public List<int>?[] OverlapVertices;

    public OverlapVertexResolver(Vector3[] vertices)
    {
        OverlapVertices = new List<int>?[vertices.Length];
        // Keyed by exact position, one pass forms the same groups, in the same order, as comparing each vertex
        // with every later one.
        var byPosition = new Dictionary<(float, float, float), List<int>>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            if (float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z))
                continue;
            // Adding zero turns -0 into +0, which lies at distance 0 from it.
            var key = (v.X + 0f, v.Y + 0f, v.Z + 0f);
            if (!byPosition.TryGetValue(key, out var members))
                byPosition[key] = members = [];
            members.Add(i);
        }
        foreach (var members in byPosition.Values)
            if (members.Count > 1)
                Group(members);
    }

    public bool IsOverlap(int index) => index < OverlapVertices.Length && OverlapVertices[index] is not null;

    public List<int> GetOverlapList(int index) =>
        OverlapVertices[index] ?? throw new InvalidOperationException($"Vertex {index} shares its position with no other vertex.");

    public override string ToString()
    {
        var text = new StringBuilder();
        for (var i = 0; i < OverlapVertices.Length; i++)
        {
            if (OverlapVertices[i] is not { } others)
                continue;
            text.Append('\n').Append(i).Append(" ->");
            foreach (var other in others)
                text.Append(' ').Append(other);
        }
        return text.ToString();
    }

    void Group(List<int> members)
    {
        foreach (var member in members)
            OverlapVertices[member] = members.FindAll(other => other != member);
    }
}
