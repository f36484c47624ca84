using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Physics;
using Varnholt.Core;
using Varnholt.Core.Timers;

namespace Varnholt.Geometry.Fracture;

/// <summary>
/// Cuts the object's mesh into fragments over several frames: each fragment is a patch of adjacent triangles
/// extruded into a slab with a back face and side walls, on an object of its own with the mesh, a material and a box
/// collider. The work runs on the hub, in slices of about <see cref="FractureSharedData.timeOutMs"/> per frame, and
/// ends with <see cref="PostProcessShatter"/>.
/// </summary>
public abstract class GShatter : Gear<IFracture>, IGShatter
{
    const float BoxFit = 0.45f;

    static GShatter() => FrameworkStatics.Track(() => Clock = TimeProvider.System);

    /// <summary>The clock the time slices are measured on.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Starts the shatter once; the first slice of fragments is built inside this call.</summary>
    public virtual void Shatter()
    {
        var data = Domain.FractureData;
        if (data.isFractured)
            return;
        if (data.trFracture is not { IsDestroyed: false } || data.reFracture?.SharedMaterial is null || data.mfFracture?.SharedMesh is null)
        {
            Deb.LogWarning($"'{data.trFracture?.Name}' needs a renderer with a material and a mesh filter with a mesh to shatter.");
            return;
        }
        data.isFractured = true;
        data.meshFracture = data.mfFracture.Mesh;
        V.StartCoroutine(ShatterInternal);
    }

    public abstract IEnumerator PostProcessShatter();

    /// <summary>
    /// The shatter routine. It outlives the domain that started it; should the object to shatter be destroyed while
    /// it waits for a frame, it stops there and the fragments made so far stay.
    /// </summary>
    public IEnumerator ShatterInternal()
    {
        var data = Domain.FractureData;
        var shared = data.sharedData ?? new FractureSharedData();
        var fracture = data.trFracture!;
        var stopwatch = new ClockStopwatch(Clock);
        stopwatch.Start();
        var result = new FractureResult();
        var objectCount = 0;
        var mesh = data.meshFracture!;
        var vMesh = new VMesh(mesh, fracture.LossyScale);
        var maxArea = shared.maxArea;
        if (maxArea <= 0f)
        {
            Deb.LogWarning($"A maxArea of {maxArea} would split triangles forever; '{fracture.Name}' shatters with no area limit.");
            maxArea = float.PositiveInfinity;
        }
        for (var submesh = 0; submesh < mesh.SubMeshCount; submesh++)
        {
            vMesh.SelectSubmesh(submesh);
            var maxTris = Math.Max(2, shared.maxNumFragments == 0 ? 0 : vMesh.TotalTriangleCount / shared.maxNumFragments);
            while (vMesh.Triangles!.Any())
            {
                var verticies = new List<VVertex>();
                var newTriangles = new List<VTriangle>();
                var quota = Math.Min(vMesh.Triangles.Count, Engine.Random.Range(maxTris - 1, maxTris + 2));
                ExtractTrianglesAndVertices(verticies, newTriangles, quota, vMesh, maxArea);
                var slab = BuildSlab(verticies, newTriangles, Engine.Random.Range(shared.minThickness, shared.maxThickness));
                result.goFragments.Add(CreateFragment(++objectCount, slab, data, submesh));
                if (shared.timeOutMs > 0 && stopwatch.Elapsed.TotalMilliseconds > shared.timeOutMs)
                {
                    yield return null;
                    if (fracture.IsDestroyed)
                        yield break;
                    stopwatch.Reset();
                    stopwatch.Start();
                }
            }
        }
        data.fractureResult = result;
        yield return PostProcessShatter();
    }

    /// <summary>
    /// Gathers one fragment's surface: up to <paramref name="quota"/> triangles, each after the first sharing a position
    /// with those before, until their area passes <paramref name="maxArea"/>. A triangle larger than that is split in
    /// four instead, which ends the fragment.
    /// </summary>
    public static void ExtractTrianglesAndVertices(List<VVertex> vertices, List<VTriangle> triangles, int quota, VMesh vMesh, float maxArea)
    {
        quota = Math.Min(quota, vMesh.Triangles!.Count);
        var used = new HashSet<Vector3>();
        var vd = new Dictionary<int, int>();
        var tries = quota / 2;
        var sum = 0f;
        while (tries >= 0 && triangles.Count < quota)
        {
            if (!vMesh.DequeueAdjacentTriangle(used, out var t))
            {
                tries--;
                continue;
            }
            var p0 = vMesh.GetPosition(t.I0);
            var area = Vector3.Cross(vMesh.GetPosition(t.I1) - p0, vMesh.GetPosition(t.I2) - p0).Length() * 0.5f;
            if (area > maxArea)
            {
                vMesh.Subdivide(t);
                return;
            }
            var c = vMesh.NewVertex(vertices, vd, t.I0);
            var d = vMesh.NewVertex(vertices, vd, t.I1);
            var e = vMesh.NewVertex(vertices, vd, t.I2);
            var index = triangles.Count;
            vertices[c].triangleIndexes.Add(index);
            vertices[d].triangleIndexes.Add(index);
            vertices[e].triangleIndexes.Add(index);
            triangles.Add(new VTriangle(c, d, e));
            sum += area;
            if (sum > maxArea)
                return;
        }
    }

    /// <summary>A wall of two triangles joining the front edge i0-i1 to its back edge, unless another triangle of the fragment shares the edge.</summary>
    public static void BuildSideRect(List<VVertex> verticies, int q, List<VTriangle> newTriangles, int triangleIndex, int i0, int i1)
    {
        foreach (var other in verticies[i0].triangleIndexes)
            if (other != triangleIndex && verticies[i1].triangleIndexes.Contains(other))
                return;
        newTriangles.Add(new VTriangle(i0, q + i0, i1));
        newTriangles.Add(new VTriangle(q + i0, q + i1, i1));
    }

    /// <summary>
    /// The fragment mesh: the front triangles, then for each its back triangle (reversed, <paramref name="thickness"/>
    /// along the fragment's normal and drawn a fifth of the way to its centre) and its walls.
    /// </summary>
    static Mesh BuildSlab(List<VVertex> verticies, List<VTriangle> newTriangles, float thickness)
    {
        var normalSum = Vector3.Zero;
        var posSum = Vector3.Zero;
        foreach (var t in newTriangles)
        {
            var (p0, p1, p2) = (verticies[t.I0].pos, verticies[t.I1].pos, verticies[t.I2].pos);
            normalSum += Vector3.Cross(p1 - p0, p2 - p0);
            posSum += p0 + p1 + p2;
        }
        var n = normalSum.Normalized;
        var size = verticies.Count;
        var count = newTriangles.Count;
        // A fragment that took no triangle has no vertex that would use the centre.
        var centroid = count > 0 ? posSum / (3f * count) : Vector3.Zero;
        for (var j = 0; j < size; j++)
        {
            var front = verticies[j];
            verticies.Add(new VVertex
            {
                pos = Vector3.Lerp(front.pos + n * thickness, centroid + n * thickness, 0.2f),
                uv = front.uv,
                tangent = front.tangent,
                normal = -front.normal,
            });
        }
        for (var k = 0; k < count; k++)
        {
            var (f, g, h) = (newTriangles[k].I0, newTriangles[k].I1, newTriangles[k].I2);
            newTriangles.Add(new VTriangle(size + f, size + h, size + g));
            BuildSideRect(verticies, size, newTriangles, k, f, g);
            BuildSideRect(verticies, size, newTriangles, k, g, h);
            BuildSideRect(verticies, size, newTriangles, k, h, f);
        }
        var indices = new int[newTriangles.Count * 3];
        for (var i = 0; i < newTriangles.Count; i++)
            (indices[i * 3], indices[i * 3 + 1], indices[i * 3 + 2]) = (newTriangles[i].I0, newTriangles[i].I1, newTriangles[i].I2);
        var mesh = new Mesh();
        if (verticies.Count > ushort.MaxValue)
            mesh.IndexFormat = IndexFormat.UInt32;
        mesh.Vertices = [.. verticies.Select(v => v.pos)];
        mesh.Normals = [.. verticies.Select(v => v.normal)];
        mesh.UV = [.. verticies.Select(v => v.uv)];
        mesh.Tangents = [.. verticies.Select(v => v.tangent)];
        mesh.Triangles = indices;
        return mesh;
    }

    /// <summary>
    /// The fragment's object, named by its number, beside the shattered object and where it stands (at scale 1: the
    /// world scale is in the vertices), with submesh's material and a box collider at 0.45 of the mesh's size.
    /// </summary>
    static GameObject CreateFragment(int number, Mesh mesh, FractureData data, int submesh)
    {
        var fracture = data.trFracture!;
        var go = new GameObject(number.ToString(CultureInfo.InvariantCulture));
        go.Transform.SetParent(fracture.Parent, worldPositionStays: true);
        go.Transform.SetPositionAndRotation(fracture.Position, fracture.Rotation);
        var materials = data.reFracture!.SharedMaterials;
        go.AddComponent<MeshRenderer>().SharedMaterial = materials[submesh % materials.Length];
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var box = go.AddComponent<BoxCollider>();
        box.Size *= BoxFit;
        return go;
    }
}
