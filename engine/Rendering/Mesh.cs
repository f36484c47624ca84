using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Vertex channels and submeshes of indices, drawn by mesh renderers. Every channel other than the positions
/// is either absent (read as empty) or holds one entry per vertex; setting an empty one removes it.
/// Reading a channel gives a copy. Indices are 16-bit unless <see cref="IndexFormat"/> says 32.
/// </summary>
public sealed class Mesh : ISharedAsset
{
    const int MaxUInt16Index = ushort.MaxValue;
    const int UVChannels = 4;

    Vector3[] vertices = [];
    Vector3[]? normals;
    Vector4[]? tangents;
    Color[]? colors;
    readonly Vector2[]?[] uvs = new Vector2[UVChannels][];
    BoneWeight[]? boneWeights;
    Matrix4x4[] bindposes = [];
    readonly List<SubMesh> subMeshes = [new([], MeshTopology.Triangles)];
    IndexFormat indexFormat;

    public Mesh()
    {
    }

    /// <summary>A copy of every channel, submesh and setting of <paramref name="source"/>.</summary>
    public Mesh(Mesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        vertices = [.. source.vertices];
        normals = Copy(source.normals);
        tangents = Copy(source.tangents);
        colors = Copy(source.colors);
        for (var i = 0; i < UVChannels; i++)
            uvs[i] = Copy(source.uvs[i]);
        boneWeights = Copy(source.boneWeights);
        bindposes = [.. source.bindposes];
        subMeshes.Clear();
        foreach (var sub in source.subMeshes)
            subMeshes.Add(sub with { Indices = [.. sub.Indices] });
        indexFormat = source.indexFormat;
        Bounds = source.Bounds;
        IsDynamic = source.IsDynamic;
    }

    public string Name { get; set; } = "";

    public int VertexCount => vertices.Length;

    /// <summary>Local box of the vertices; set by <see cref="RecalculateBounds"/> and by index changes that ask for it.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Set by <see cref="MarkDynamic"/>: the backend keeps the mesh in memory it expects to rewrite.</summary>
    public bool IsDynamic { get; private set; }

    /// <summary>Bumped by every change, so that a backend knows when to take the data again.</summary>
    internal int Revision { get; private set; }

    /// <summary>
    /// Setting a different count keeps the other channels' entries that still have a vertex and gives new vertices
    /// zero values; a count that leaves indices without their vertex is refused (clear the mesh first).
    /// </summary>
    public Vector3[] Vertices
    {
        get => [.. vertices];
        set => SetVertices((ReadOnlySpan<Vector3>)(value ?? []));
    }

    public Vector3[] Normals
    {
        get => Copy(normals) ?? [];
        set => normals = Channel(value);
    }

    public Vector4[] Tangents
    {
        get => Copy(tangents) ?? [];
        set => tangents = Channel(value);
    }

    /// <summary>The colour channel in float form; <see cref="Colors32"/> is the same channel in bytes.</summary>
    public Color[] Colors
    {
        get => Copy(colors) ?? [];
        set => colors = Channel(value);
    }

    public Color32[] Colors32
    {
        get => colors is null ? [] : Array.ConvertAll(colors, c => (Color32)c);
        set => colors = Channel(value is null ? null : Array.ConvertAll(value, c => (Color)c));
    }

    public Vector2[] UV { get => GetUVs(0); set => SetUVs(0, value); }
    public Vector2[] UV2 { get => GetUVs(1); set => SetUVs(1, value); }
    public Vector2[] UV3 { get => GetUVs(2); set => SetUVs(2, value); }
    public Vector2[] UV4 { get => GetUVs(3); set => SetUVs(3, value); }

    public BoneWeight[] BoneWeights
    {
        get => Copy(boneWeights) ?? [];
        set => boneWeights = Channel(value);
    }

    /// <summary>One matrix per bone, not per vertex.</summary>
    public Matrix4x4[] Bindposes
    {
        get => [.. bindposes];
        set
        {
            bindposes = [.. value ?? []];
            Revision++;
        }
    }

    /// <summary>The indices of every triangle submesh, in submesh order; setting makes the mesh one triangle submesh.</summary>
    public int[] Triangles
    {
        get
        {
            var all = new List<int>();
            foreach (var sub in subMeshes)
                if (sub.Topology == MeshTopology.Triangles)
                    all.AddRange(sub.Indices);
            return [.. all];
        }
        set
        {
            var indices = CheckedIndices(value ?? [], MeshTopology.Triangles);
            subMeshes.Clear();
            subMeshes.Add(new SubMesh(indices, MeshTopology.Triangles));
            RecalculateBounds();
        }
    }

    /// <summary>Growing adds empty triangle submeshes; shrinking drops the last ones.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < subMeshes.Count)
                subMeshes.RemoveRange(value, subMeshes.Count - value);
            while (subMeshes.Count < value)
                subMeshes.Add(new SubMesh([], MeshTopology.Triangles));
            Revision++;
        }
    }

    /// <summary>Going to 16 bits is refused while an index is above 65535.</summary>
    public IndexFormat IndexFormat
    {
        get => indexFormat;
        set
        {
            if (value == IndexFormat.UInt16)
                foreach (var sub in subMeshes)
                    foreach (var index in sub.Indices)
                        if (index > MaxUInt16Index)
                            throw new InvalidOperationException($"Index {index} does not fit 16 bits; the mesh keeps 32-bit indices.");
            indexFormat = value;
            Revision++;
        }
    }

    public void SetVertices(List<Vector3> values) =>
        SetVertices((ReadOnlySpan<Vector3>)CollectionsMarshal.AsSpan(values ?? throw new ArgumentNullException(nameof(values))));

    public void SetNormals(List<Vector3> values) => normals = Channel(Span(values));

    public void SetTangents(List<Vector4> values) => tangents = Channel(Span(values));

    public void SetColors(List<Color> values) => colors = Channel(Span(values));

    public void SetColors(List<Color32> values) => Colors32 = [.. values];

    public void SetUVs(int channel, List<Vector2> values)
    {
        CheckChannel(channel);
        uvs[channel] = Channel(Span(values));
    }

    public void SetUVs(int channel, Vector2[] values)
    {
        CheckChannel(channel);
        uvs[channel] = Channel(values);
    }

    public Vector2[] GetUVs(int channel)
    {
        CheckChannel(channel);
        return Copy(uvs[channel]) ?? [];
    }

    public void GetVertices(List<Vector3> into) => Fill(into, vertices);

    public void GetNormals(List<Vector3> into) => Fill(into, normals);

    public void GetTangents(List<Vector4> into) => Fill(into, tangents);

    public void GetColors(List<Color> into) => Fill(into, colors);

    public void GetColors(List<Color32> into) => Fill(into, Colors32);

    public void GetUVs(int channel, List<Vector2> into)
    {
        CheckChannel(channel);
        Fill(into, uvs[channel]);
    }

    public void SetTriangles(int[] triangles, int submesh, bool calculateBounds = true) =>
        SetIndices(triangles, MeshTopology.Triangles, submesh, calculateBounds);

    public void SetTriangles(List<int> triangles, int submesh, bool calculateBounds = true) =>
        SetIndices(triangles.ToArray(), MeshTopology.Triangles, submesh, calculateBounds);

    public void SetIndices(List<int> indices, MeshTopology topology, int submesh, bool calculateBounds = true) =>
        SetIndices(indices.ToArray(), topology, submesh, calculateBounds);

    /// <summary>Every index must name a vertex and fit the index format; the count must suit the topology.</summary>
    public void SetIndices(int[] indices, MeshTopology topology, int submesh, bool calculateBounds = true)
    {
        CheckSubMesh(submesh);
        subMeshes[submesh] = new SubMesh(CheckedIndices(indices ?? throw new ArgumentNullException(nameof(indices)), topology), topology);
        if (calculateBounds)
            RecalculateBounds();
    }

    /// <summary>The submesh's indices; empty when it is not made of triangles.</summary>
    public int[] GetTriangles(int submesh)
    {
        CheckSubMesh(submesh);
        var sub = subMeshes[submesh];
        return sub.Topology == MeshTopology.Triangles ? [.. sub.Indices] : [];
    }

    public void GetTriangles(List<int> into, int submesh)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(GetTriangles(submesh));
    }

    public int[] GetIndices(int submesh)
    {
        CheckSubMesh(submesh);
        return [.. subMeshes[submesh].Indices];
    }

    public int GetIndexCount(int submesh)
    {
        CheckSubMesh(submesh);
        return subMeshes[submesh].Indices.Length;
    }

    public MeshTopology GetTopology(int submesh)
    {
        CheckSubMesh(submesh);
        return subMeshes[submesh].Topology;
    }

    /// <summary>The box around every vertex; an empty mesh gives an empty box at the origin.</summary>
    public void RecalculateBounds()
    {
        var bounds = new Bounds(vertices.Length > 0 ? vertices[0] : Vector3.Zero, Vector3.Zero);
        foreach (var v in vertices)
            bounds.Encapsulate(v);
        Bounds = bounds;
        Revision++;
    }

    /// <summary>
    /// Each vertex gets the unit sum of the faces around it, weighted by their area. A face's normal points at
    /// the viewer who sees its corners clockwise. Vertices of no triangle get zero.
    /// </summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Length];
        foreach (var sub in subMeshes)
        {
            if (sub.Topology != MeshTopology.Triangles)
                continue;
            var indices = sub.Indices;
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }
        for (var i = 0; i < sums.Length; i++)
            sums[i] = sums[i].LengthSquared() > 0f ? Vector3.Normalize(sums[i]) : Vector3.Zero;
        normals = sums.Length > 0 ? sums : null;
        Revision++;
    }

    /// <summary>Removes every vertex, channel and index; one empty submesh stays. The index format is kept.</summary>
    public void Clear()
    {
        vertices = [];
        normals = null;
        tangents = null;
        colors = null;
        Array.Clear(uvs);
        boneWeights = null;
        bindposes = [];
        subMeshes.Clear();
        subMeshes.Add(new SubMesh([], MeshTopology.Triangles));
        Bounds = default;
        Revision++;
    }

    public void MarkDynamic() => IsDynamic = true;

    /// <summary>The submesh's indices without a copy, for the backend.</summary>
    internal ReadOnlySpan<int> IndicesOf(int submesh) => subMeshes[submesh].Indices;

    void SetVertices(ReadOnlySpan<Vector3> values)
    {
        if (values.Length != vertices.Length)
        {
            foreach (var sub in subMeshes)
                foreach (var index in sub.Indices)
                    if (index >= values.Length)
                        throw new ArgumentException(
                            $"The mesh's indices reach vertex {index}, beyond the {values.Length} new vertices; clear the mesh first.", nameof(values));
            normals = Resized(normals, values.Length);
            tangents = Resized(tangents, values.Length);
            colors = Resized(colors, values.Length);
            for (var i = 0; i < UVChannels; i++)
                uvs[i] = Resized(uvs[i], values.Length);
            boneWeights = Resized(boneWeights, values.Length);
        }
        vertices = values.ToArray();
        Revision++;
    }

    int[] CheckedIndices(int[] indices, MeshTopology topology)
    {
        var per = topology switch
        {
            MeshTopology.Triangles => 3,
            MeshTopology.Quads => 4,
            MeshTopology.Lines => 2,
            _ => 1,
        };
        if (indices.Length % per != 0)
            throw new ArgumentException($"{indices.Length} indices do not make whole {topology.ToString().ToLowerInvariant()} ({per} each).", nameof(indices));
        foreach (var index in indices)
        {
            if (index < 0 || index >= vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"The mesh has {vertices.Length} vertices.");
            if (index > MaxUInt16Index && indexFormat == IndexFormat.UInt16)
                throw new ArgumentOutOfRangeException(nameof(indices), index, "The index does not fit 16 bits; set IndexFormat to UInt32 first.");
        }
        return [.. indices];
    }

    T[]? Channel<T>(T[]? values) => Channel((ReadOnlySpan<T>)values);

    T[]? Channel<T>(ReadOnlySpan<T> values)
    {
        Revision++;
        if (values.Length == 0)
            return null;
        if (values.Length != vertices.Length)
            throw new ArgumentException($"The channel has {values.Length} entries; the mesh has {vertices.Length} vertices.", nameof(values));
        return values.ToArray();
    }

    static ReadOnlySpan<T> Span<T>(List<T> values) => CollectionsMarshal.AsSpan(values ?? throw new ArgumentNullException(nameof(values)));

    void CheckSubMesh(int submesh)
    {
        if (submesh < 0 || submesh >= subMeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(submesh), submesh, $"The mesh has {subMeshes.Count} submeshes.");
    }

    static void CheckChannel(int channel)
    {
        if (channel is < 0 or >= UVChannels)
            throw new ArgumentOutOfRangeException(nameof(channel), channel, "UV channels are 0 to 3.");
    }

    static T[]? Copy<T>(T[]? values) => values is null ? null : [.. values];

    static T[]? Resized<T>(T[]? values, int length)
    {
        if (values is null || length == 0)
            return null;
        var resized = new T[length];
        Array.Copy(values, resized, Math.Min(values.Length, length));
        return resized;
    }

    static void Fill<T>(List<T> into, T[]? values)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        if (values is not null)
            into.AddRange(values);
    }

    readonly record struct SubMesh(int[] Indices, MeshTopology Topology);
}
