using System.Numerics;
using Engine;

namespace Varnholt.Geometry.Fracture;

/// <summary>
/// The working copy of the mesh being shattered, scaled to the world: every channel as a list, one triangle store
/// per submesh. Fragments take triangles out of it; splitting a triangle adds vertices to it.
/// </summary>
public class VMesh
{
    public int TotalTriangleCount;
    public List<Vector3> positions;
    public List<Vector3> normals;
    public List<Vector4> tangents;
    public List<Vector2> uvs;
    public VTriangles[] allTriangles;

    public VMesh(Mesh mesh, Vector3 scale)
    {
        positions = [.. mesh.Vertices.Select(p => p * scale)];
        normals = fillOut(mesh.Normals, positions.Count);
        tangents = fillOut(mesh.Tangents, positions.Count);
        uvs = fillOut(mesh.UV, positions.Count);
        allTriangles = new VTriangles[mesh.SubMeshCount];
        for (var submesh = 0; submesh < allTriangles.Length; submesh++)
        {
            allTriangles[submesh] = new VTriangles(mesh.GetTriangles(submesh));
            TotalTriangleCount += allTriangles[submesh].Count;
        }
    }

    /// <summary>The store of the selected submesh; none until <see cref="SelectSubmesh"/>.</summary>
    public VTriangles? Triangles { get; private set; }

    public void SelectSubmesh(int submesh) => Triangles = allTriangles[submesh];

    public Vector3 GetPosition(int i) => positions[i];

    /// <summary>The fragment's index of source vertex <paramref name="oldIndex"/>, adding the vertex at its first use.</summary>
    public int NewVertex(List<VVertex> verticies, Dictionary<int, int> vd, int oldIndex)
    {
        if (vd.TryGetValue(oldIndex, out var known))
            return known;
        var index = verticies.Count;
        vd[oldIndex] = index;
        verticies.Add(new VVertex
        {
            pos = positions[oldIndex],
            uv = uvs[oldIndex],
            normal = normals[oldIndex],
            tangent = tangents[oldIndex],
        });
        return index;
    }

    /// <summary>A new vertex 40 to 60 % of the way from a to b, every channel blended alike (the normal is not renormalised).</summary>
    public int fabricateVertex(int a, int b)
    {
        var r = Engine.Random.Range(0.4f, 0.6f);
        positions.Add(positions[a] + (positions[b] - positions[a]) * r);
        normals.Add(normals[a] + (normals[b] - normals[a]) * r);
        uvs.Add(uvs[a] + (uvs[b] - uvs[a]) * r);
        tangents.Add(tangents[a] + (tangents[b] - tangents[a]) * r);
        return positions.Count - 1;
    }

    /// <summary>Splits a triangle into four about a point on its longest edge; the four are taken before any other.</summary>
    public void Subdivide(VTriangle t)
    {
        var d01 = Vector3.DistanceSquared(positions[t.I0], positions[t.I1]);
        var d12 = Vector3.DistanceSquared(positions[t.I1], positions[t.I2]);
        var d20 = Vector3.DistanceSquared(positions[t.I2], positions[t.I0]);
        var (a, b, c) = d01 > d12 && d01 > d20 ? (t.I0, t.I1, t.I2)
            : d12 > d01 && d12 > d20 ? (t.I1, t.I2, t.I0)
            : (t.I2, t.I0, t.I1);
        var ab = fabricateVertex(a, b);
        var bc = fabricateVertex(b, c);
        var ca = fabricateVertex(c, a);
        Triangles!.EnqueueFirst([new(a, ab, ca), new(ab, b, bc), new(ab, bc, c), new(ab, c, ca)]);
    }

    /// <summary>
    /// Takes the next triangle when it shares a position with the fragment so far (any triangle while it has none);
    /// otherwise puts it at the back and answers false.
    /// </summary>
    public bool DequeueAdjacentTriangle(HashSet<Vector3> usedPositions, out VTriangle t)
    {
        t = Triangles!.Dequeue();
        var (p0, p1, p2) = (positions[t.I0], positions[t.I1], positions[t.I2]);
        if (usedPositions.Count > 0 && !usedPositions.Contains(p0) && !usedPositions.Contains(p1) && !usedPositions.Contains(p2))
        {
            Triangles.Enqueue(t);
            return false;
        }
        usedPositions.Add(p0);
        usedPositions.Add(p1);
        usedPositions.Add(p2);
        return true;
    }

    static List<T> fillOut<T>(T[] channel, int length) where T : struct
    {
        var list = new List<T>(length);
        list.AddRange(channel.Take(length));
        while (list.Count < length)
            list.Add(default);
        return list;
    }
}
