using System.Numerics;
using Engine;
using Plane = Engine.Plane;

namespace Varnholt.Geometry;

/// <summary>
/// The editor of one side of a cut: one cut vertex per directed edge from this side to the other, with every
/// channel interpolated; the cap edges that the caps are made from; and the compaction at the end.
/// </summary>
public partial class AssistDetailMesh
{
    const int BoneSlots = 4;

    public List<LineSegmentIndex> CapEdges;
    readonly ISliceAdaptor _adapter;
    readonly Plane _planeLocal;
    readonly Dictionary<LineSegmentIndex, int> _chashedOuterLines;
    readonly DetailMesh _meshData;

    /// <summary><paramref name="planeLocal"/> is in world space; this side's points are the negative ones for it.</summary>
    public AssistDetailMesh(DetailMesh meshData, Plane planeLocal, ISliceAdaptor adapter)
    {
        CapEdges = [];
        _adapter = adapter;
        _planeLocal = planeLocal;
        _chashedOuterLines = [];
        _meshData = meshData;
    }

    /// <summary>The cut vertex on the edge from <paramref name="from"/> (this side) to <paramref name="to"/>, made on first request.</summary>
    public int GetIndexFor(int from, int to)
    {
        var key = new LineSegmentIndex(from, to, true);
        if (_chashedOuterLines.TryGetValue(key, out var existing))
            return existing;
        var mesh = _meshData;
        var index = mesh.Vertices.Count;
        _chashedOuterLines[key] = index;

        var r = CalcGetRatio(from, to);
        mesh.AddBlend(from, to, Mathf.Clamp01(r));
        if (mesh.BoneWeights is { } weights)
            weights.Add(Blend(weights[from], weights[to], r));
        return index;
    }

    /// <summary>Where this editor's plane crosses the edge, as a fraction of the edge from <paramref name="i1"/>, from the positions of the request's start.</summary>
    public float CalcGetRatio(int i1, int i2)
    {
        var a = _adapter.GetWorldPos(i1);
        var b = _adapter.GetWorldPos(i2);
        var dir = b - a;
        var u = dir.Normalized;
        var n = _planeLocal.Normal;
        var along = ScalarVector.Dot(n, u);
        var enter = along == 0f ? 0f : -(ScalarVector.Dot(n, a) + _planeLocal.Distance) / along;
        return enter / ScalarVector.Length(dir);
    }

    public static void AddValue(List<Vector2> vectors, int from, int to, float ratioL) =>
        vectors.Add(vectors[from] + (vectors[to] - vectors[from]) * Mathf.Clamp01(ratioL));

    /// <summary>Appends a vertex; each present channel gets the value given, or zero.</summary>
    public void AddVertex(Vector3 vertex, Vector3? normal = null, Color? color = null, Color32? color32 = null, Vector2? uv = null,
        Vector2? uv2 = null, Vector2? uv3 = null, Vector2? uv4 = null, Vector4? tangent = null, BoneWeight? boneWeight = null)
    {
        var mesh = _meshData;
        mesh.Vertices.Add(vertex);
        mesh.Normals?.Add(normal ?? default);
        mesh.Colors?.Add(color ?? default);
        mesh.Colors32?.Add(color32 ?? default);
        mesh.UV?.Add(uv ?? default);
        mesh.UV2?.Add(uv2 ?? default);
        mesh.UV3?.Add(uv3 ?? default);
        mesh.UV4?.Add(uv4 ?? default);
        mesh.Tangents?.Add(tangent ?? default);
        mesh.BoneWeights?.Add(boneWeight ?? default);
    }

    /// <summary>Appends the caps' vertices and one new last submesh of all their triangles.</summary>
    public void AddMeshes(List<SlicedMesh> meshes)
    {
        var indices = new List<int>();
        foreach (var cap in meshes)
        {
            var start = _meshData.Vertices.Count;
            var hasWeights = cap.BoneWeights.Length > 0;
            for (var j = 0; j < cap.Vertices.Length; j++)
                AddVertex(cap.Vertices[j], cap.Normals[j], uv: cap.UV[j], boneWeight: hasWeights ? cap.BoneWeights[j] : null);
            foreach (var corner in cap.Triangles)
                indices.Add(corner + start);
        }
        _meshData.SubMeshes = [.. _meshData.SubMeshes, [.. indices]];
    }

    /// <summary>Drops empty submeshes with their materials, then every vertex no index uses; the rest keep their order.</summary>
    public void DeleteUnusedVertices()
    {
        DeleteEmptySubmeshes();
        var mesh = _meshData;
        var count = mesh.Vertices.Count;
        var used = UsedVertices();
        var newIndex = new int[count];
        var kept = 0;
        for (var i = 0; i < count; i++)
            if (used[i])
                newIndex[i] = kept++;

        DeleteUnusedItem(used, mesh.Vertices);
        DeleteUnusedItem(used, mesh.Normals);
        DeleteUnusedItem(used, mesh.Colors);
        DeleteUnusedItem(used, mesh.Colors32);
        DeleteUnusedItem(used, mesh.UV);
        DeleteUnusedItem(used, mesh.UV2);
        DeleteUnusedItem(used, mesh.UV3);
        DeleteUnusedItem(used, mesh.UV4);
        DeleteUnusedItem(used, mesh.Tangents);
        DeleteUnusedItem(used, mesh.BoneWeights);
        foreach (var indices in mesh.SubMeshes)
            for (var k = 0; k < indices.Length; k++)
                indices[k] = newIndex[indices[k]];
        Shorten(mesh.Vertices, kept);
        Shorten(mesh.Normals, kept);
        Shorten(mesh.Colors, kept);
        Shorten(mesh.Colors32, kept);
        Shorten(mesh.UV, kept);
        Shorten(mesh.UV2, kept);
        Shorten(mesh.UV3, kept);
        Shorten(mesh.UV4, kept);
        Shorten(mesh.Tangents, kept);
        Shorten(mesh.BoneWeights, kept);
    }

    /// <summary>Keeps the submeshes that have indices, and the materials at their positions.</summary>
    public void DeleteEmptySubmeshes()
    {
        var mesh = _meshData;
        if (Array.TrueForAll(mesh.SubMeshes, indices => indices.Length > 0))
            return;
        var kept = Enumerable.Range(0, mesh.SubMeshes.Length).Where(s => mesh.SubMeshes[s].Length > 0).ToArray();
        if (mesh.Materials is { } materials)
            mesh.Materials = Array.ConvertAll(kept, s => materials[s]);
        mesh.SubMeshes = Array.ConvertAll(kept, s => mesh.SubMeshes[s]);
    }

    /// <summary>Moves the used entries to the front, in order; the list keeps its length.</summary>
    public static void DeleteUnusedItem<T>(bool[] used, List<T>? elements)
    {
        if (elements is null)
            return;
        var k = 0;
        for (var i = 0; i < used.Length; i++)
            if (used[i])
                elements[k++] = elements[i];
    }

    static void Shorten<T>(List<T>? list, int count) => list?.RemoveRange(count, list.Count - count);

    /// <summary>
    /// The bones of both ends weighted by 1 − r and r, in the order first named; the first four with weight,
    /// heaviest first, renormalised to a sum of 1.
    /// </summary>
    static BoneWeight Blend(BoneWeight from, BoneWeight to, float r)
    {
        var bones = new List<(int Bone, float Weight)>(2 * BoneSlots);
        Accumulate(bones, from, 1f - r);
        Accumulate(bones, to, r);
        var kept = bones.Where(b => b.Weight != 0f).Take(BoneSlots).OrderByDescending(b => b.Weight).ToArray();
        var result = new BoneWeight();
        if (kept.Length == 0)
            return result;
        var scale = 1f / kept.Sum(b => b.Weight);
        var indices = new int[BoneSlots];
        var weights = new float[BoneSlots];
        for (var j = 0; j < kept.Length; j++)
            (indices[j], weights[j]) = (kept[j].Bone, scale * kept[j].Weight);
        (result.BoneIndex0, result.BoneIndex1, result.BoneIndex2, result.BoneIndex3) = (indices[0], indices[1], indices[2], indices[3]);
        (result.Weight0, result.Weight1, result.Weight2, result.Weight3) = (weights[0], weights[1], weights[2], weights[3]);
        return result;
    }

    static void Accumulate(List<(int Bone, float Weight)> bones, BoneWeight weight, float factor)
    {
        Add(bones, weight.BoneIndex0, weight.Weight0, factor);
        Add(bones, weight.BoneIndex1, weight.Weight1, factor);
        Add(bones, weight.BoneIndex2, weight.Weight2, factor);
        Add(bones, weight.BoneIndex3, weight.Weight3, factor);
    }

    static void Add(List<(int Bone, float Weight)> bones, int bone, float weight, float factor)
    {
        if (weight == 0f)
            return;
        var at = bones.FindIndex(b => b.Bone == bone);
        if (at < 0)
            bones.Add((bone, factor * weight));
        else
            bones[at] = (bone, bones[at].Weight + factor * weight);
    }
}
