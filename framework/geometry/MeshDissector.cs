using System.Numerics;
using Engine;
using Plane = Engine.Plane;

namespace Varnholt.Geometry;

/// <summary>
/// Cuts one mesh by one plane. Construction, on the main thread, copies the mesh into a detail mesh per side;
/// <see cref="Slice"/> needs no engine object and may run on a worker thread; the rebuilds run on the main thread.
/// </summary>
public class MeshDissector
{
    /// <summary>How far from the plane a side mesh must reach to count as geometry.</summary>
    public const float MinWidth = 0.001f;

    readonly ISliceAdaptor _adapter;
    readonly Plane _plane;
    bool _sliced;
    readonly DetailMesh _meshDataNeg;
    readonly DetailMesh _meshDataPos;
    readonly int[][] _subMeshes;
    public Material? MaterialSection;

    public MeshDissector(Mesh mesh, Plane plane, Material?[]? materials, ISliceAdaptor adapter)
    {
        _adapter = adapter;
        _plane = plane;
        _meshDataNeg = new DetailMesh(mesh, materials);
        _meshDataPos = new DetailMesh(mesh, materials);
        _subMeshes = new int[mesh.SubMeshCount][];
        for (var s = 0; s < _subMeshes.Length; s++)
            _subMeshes[s] = mesh.GetTriangles(s);
    }

    public List<SlicedMesh> SlicedMeshLefts { get; private set; } = [];

    public List<SlicedMesh> SlicedMeshRights { get; private set; } = [];

    public DetailMesh SliceResultNeg => _meshDataNeg;

    public DetailMesh SliceResultPos => _meshDataPos;

    /// <summary>Cuts once; a second call is refused and the first result stays.</summary>
    public MeshSlicer.Side Slice()
    {
        if (_sliced)
            throw new InvalidOperationException("Object already sliced");
        _sliced = true;
        return SliceMesh();
    }

    public void RebuildNegMesh(MeshRenderer meshRenderer) =>
        _adapter.RebuildMesh(_meshDataNeg.GenerateMesh(), _meshDataNeg.Materials, meshRenderer);

    public void RebuildPosMesh(MeshRenderer meshRenderer) =>
        _adapter.RebuildMesh(_meshDataPos.GenerateMesh(), _meshDataPos.Materials, meshRenderer);

    MeshSlicer.Side SliceMesh()
    {
        var reversed = _plane.Flipped;
        var negEditor = new AssistDetailMesh(_meshDataNeg, _plane, _adapter);
        var posEditor = new AssistDetailMesh(_meshDataPos, reversed, _adapter);
        // Each original vertex is classified once; a vertex exactly on the plane is negative.
        var positive = new bool[_meshDataNeg.Vertices.Count];
        for (var i = 0; i < positive.Length; i++)
            positive[i] = ScalarVector.Distance(_plane, _adapter.GetWorldPos(i)) > 0f;

        var split = new (List<TriangleIndex> NegWhole, List<TriangleIndex> PosWhole, List<TriangleIndex> NegSliced, List<TriangleIndex> PosSliced)[_subMeshes.Length];
        for (var s = 0; s < _subMeshes.Length; s++)
        {
            var indices = _subMeshes[s];
            var length = indices.Length;
            var negWhole = new List<TriangleIndex>(length / 3);
            var posWhole = new List<TriangleIndex>(length / 3);
            var negSliced = new List<TriangleIndex>(length / 30);
            var posSliced = new List<TriangleIndex>(length / 30);
            for (var k = 0; k < length / 3; k++)
            {
                var t = new TriangleIndex(indices[3 * k], indices[3 * k + 1], indices[3 * k + 2]);
                bool s1 = positive[t.I1], s2 = positive[t.I2], s3 = positive[t.I3];
                if (s1 != s2 || s2 != s3)
                    t.DivideByPlane(negEditor, posEditor, negSliced, posSliced, s1, s2, s3);
                else if (s1)
                    posWhole.Add(t);
                else
                    negWhole.Add(t);
            }
            split[s] = (negWhole, posWhole, negSliced, posSliced);
        }
        // Every submesh is split before any straight run is thinned, so each pass sees the whole cut and folds the
        // same vertices: a vertex kept in one submesh and folded in another would leave a crack between them.
        for (var s = 0; s < _subMeshes.Length; s++)
        {
            var (negWhole, posWhole, negSliced, posSliced) = split[s];
            negSliced = OptimizeEdgeTriangles(negEditor, _meshDataNeg, negSliced);
            posSliced = OptimizeEdgeTriangles(posEditor, _meshDataPos, posSliced);
            _meshDataNeg.SubMeshes[s] = MakeTriangleToList(negWhole, negSliced);
            _meshDataPos.SubMeshes[s] = MakeTriangleToList(posWhole, posSliced);
        }

        SlicedMeshLefts = negEditor.CapSlice(MaterialSection);
        SlicedMeshRights = posEditor.CapSlice(MaterialSection);
        negEditor.DeleteUnusedVertices();
        posEditor.DeleteUnusedVertices();

        if (!CheckNewMesh(_meshDataNeg))
            return MeshSlicer.Side.Right;
        return CheckNewMesh(_meshDataPos) ? MeshSlicer.Side.OnLine : MeshSlicer.Side.Left;
    }

    /// <summary>Drops cut vertices lying on a straight run of the cut: their triangles take the next vertex of the run, or go when they would collapse.</summary>
    internal static List<TriangleIndex> OptimizeEdgeTriangles(AssistDetailMesh meshEditor, DetailMesh meshData, List<TriangleIndex> triangles)
    {
        var deleted = new bool[triangles.Count];
        foreach (var loop in meshEditor.GetEdgeLoopsByIndex())
            if (loop.Size >= 3)
                OptimizeLoop(loop, meshData.Vertices, triangles, deleted);
        var kept = new List<TriangleIndex>(triangles.Count);
        for (var k = 0; k < triangles.Count; k++)
            if (!deleted[k])
                kept.Add(triangles[k]);
        return kept;
    }

    /// <summary>Walks one chain once round, folding each redundant vertex into the next.</summary>
    static void OptimizeLoop(LinkedLoop<int> loop, List<Vector3> positions, List<TriangleIndex> triangles, bool[] deleted)
    {
        var budget = loop.Size;
        var prev = loop.First!;
        while (true)
        {
            budget--;
            var mid = prev.Next!;
            while (IsRedundant(positions, prev, mid))
            {
                // A vertex at the position before it folds into that vertex, where it already is; one on a straight
                // run folds into the next. A chain closed by index repeats its first vertex at its end: that entry
                // goes, its triangles stay.
                if (mid.Value != prev.Value)
                {
                    var into = positions[prev.Value].Approximately(positions[mid.Value]) ? prev.Value : mid.Next!.Value;
                    EmptyRedundantIndex(mid.Value, into, triangles, deleted);
                }
                mid.Remove();
                budget--;
                if (budget < 0 || loop.Size < 3)
                    return;
                mid = prev.Next!;
            }
            if (budget < 1 || loop.Size < 3)
                return;
            prev = mid;
        }
    }

    /// <summary>A vertex where the cut goes straight on, or that repeats the position before it.</summary>
    static bool IsRedundant(List<Vector3> positions, LoopNode<int> prev, LoopNode<int> mid)
    {
        var pPrev = positions[prev.Value];
        var pMid = positions[mid.Value];
        return pPrev.Approximately(pMid) || (pMid - pPrev).Normalized.Approximately((positions[mid.Next!.Value] - pMid).Normalized);
    }

    /// <summary>Puts <paramref name="indexNext"/> in the place of <paramref name="indexMiddle"/>, flagging the triangles that hold both.</summary>
    static void EmptyRedundantIndex(int indexMiddle, int indexNext, List<TriangleIndex> triangles, bool[] trToDelete)
    {
        for (var k = 0; k < triangles.Count; k++)
        {
            var t = triangles[k];
            if (trToDelete[k] || (t.I1 != indexMiddle && t.I2 != indexMiddle && t.I3 != indexMiddle))
                continue;
            if (t.I1 == indexNext || t.I2 == indexNext || t.I3 == indexNext)
                trToDelete[k] = true;
            else if (t.I1 == indexMiddle)
                triangles[k] = t with { I1 = indexNext };
            else if (t.I2 == indexMiddle)
                triangles[k] = t with { I2 = indexNext };
            else
                triangles[k] = t with { I3 = indexNext };
        }
    }

    internal static int[] MakeTriangleToList(List<TriangleIndex> triangles, List<TriangleIndex> extra)
    {
        var list = new int[3 * (triangles.Count + extra.Count)];
        var i = 0;
        foreach (var t in triangles.Concat(extra))
        {
            list[i++] = t.I1;
            list[i++] = t.I2;
            list[i++] = t.I3;
        }
        return list;
    }

    /// <summary>False when no submesh has indices; otherwise the width test and the adaptor's own.</summary>
    bool CheckNewMesh(DetailMesh meshData) =>
        Array.Exists(meshData.SubMeshes, indices => indices.Length > 0) && CheckMinWidth(meshData) && _adapter.Check(meshData);

    bool CheckMinWidth(DetailMesh meshData)
    {
        if (meshData.Vertices.Count < 3)
            return false;
        for (var i = 0; i < meshData.Vertices.Count; i++)
            if (MathF.Abs(ScalarVector.Distance(_plane, _adapter.GetWorldPos(meshData, i))) > MinWidth)
                return true;
        return false;
    }
}
