using System.Numerics;
using Engine;
using Engine.Physics;
using TestSupport;
using Varnholt.Core;
using Varnholt.Geometry.Fracture;

namespace Framework.Tests.Geometry.Fracture;

/// <summary>A domain that can be shattered, on a bare module: the tests add the gears themselves.</summary>
sealed class ShatterDomain : ObjectDomain, IFracture
{
    public FractureData fractureData = new();

    public FractureData FractureData => fractureData;
}

sealed class ShatterModule : BareModule<ShatterDomain>;

/// <summary>A clock on which every reading costs <see cref="Step"/> milliseconds of work.</summary>
sealed class WorkClock(double step) : TimeProvider
{
    long ticks;

    public double Step { get; set; } = step;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        ticks += (long)Math.Round(Step * TimeSpan.TicksPerMillisecond);
        return ticks;
    }
}

static class ShatterFixtures
{
    public static Material[] Materials(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Material(Shader.Find("Lit")!) { Name = $"material {i}" })];

    /// <summary>An object to shatter: mesh filter, renderer with the materials, and a box collider.</summary>
    public static GameObject Target(Mesh mesh, Material[] materials, Vector3 position = default, Transform? parent = null)
    {
        var go = new GameObject("target");
        if (parent is not null)
            go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterials = materials;
        go.AddComponent<BoxCollider>();
        return go;
    }

    public static ShatterModule Module(GameObject target, FractureSharedData shared)
    {
        var module = new GameObject("shatterer").AddComponent<ShatterModule>();
        module.Domain.fractureData.trFracture = target.Transform;
        module.Domain.fractureData.sharedData = shared;
        module.Domain.AddGear<GFracture>();
        return module;
    }

    /// <summary>A flat grid in the xz plane of <paramref name="cells"/> × <paramref name="cells"/> quads, each two triangles facing up.</summary>
    public static Mesh Grid(int cells, float cellSize)
    {
        var vertices = new List<Vector3>();
        for (var z = 0; z <= cells; z++)
            for (var x = 0; x <= cells; x++)
                vertices.Add(new Vector3(x * cellSize, 0f, z * cellSize));
        var triangles = new List<int>();
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                var a = z * (cells + 1) + x;
                triangles.AddRange([a, a + cells + 1, a + 1, a + 1, a + cells + 1, a + cells + 2]);
            }
        var mesh = new Mesh { Vertices = [.. vertices], Triangles = [.. triangles] };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>The fragment's front triangles: those whose corners are all front vertices (the first half).</summary>
    public static int FrontCount(Mesh fragment)
    {
        var size = fragment.VertexCount / 2;
        var t = fragment.Triangles;
        var front = 0;
        for (var i = 0; i < t.Length; i += 3)
            if (t[i] < size && t[i + 1] < size && t[i + 2] < size)
                front++;
        return front;
    }

    /// <summary>The sum of the triangles' doubled area vectors; zero for a closed surface.</summary>
    public static Vector3 VectorArea(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var sum = Vector3.Zero;
        for (var i = 0; i < t.Length; i += 3)
            sum += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
        return sum;
    }
}
