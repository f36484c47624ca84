using System.Numerics;
using Engine;
using TestSupport;
using Varnholt.Geometry;

namespace Bench.Slicing;

/// <summary>The meshes and planes the slicing benchmarks cut.</summary>
public static class SliceCases
{
    public enum Shape
    {
        /// <summary>A UV sphere of 128 segments: 16,641 vertices, 32,512 triangles.</summary>
        Sphere128,

        /// <summary>The same sphere with three vertices of its own per triangle: 97,536 vertices.</summary>
        FlatSphere128,
    }

    public enum Cut
    {
        /// <summary>Normal normalise(1, 2, 3) through the centre.</summary>
        Centre,
        OffCentre,
        Miss,

        /// <summary>Through the ring of vertices at latitude 45 degrees.</summary>
        Ring,
    }

    public static Mesh Build(Shape shape) => shape switch
    {
        Shape.Sphere128 => Solids.UvSphere(128),
        _ => Solids.FlatShaded(Solids.UvSphere(128)),
    };

    public static Engine.Plane PlaneFor(Cut cut)
    {
        var normal = Vector3.Normalize(new Vector3(1f, 2f, 3f));
        return cut switch
        {
            Cut.Centre => new Engine.Plane(normal, 0f),
            Cut.OffCentre => new Engine.Plane(normal, -0.4f),
            Cut.Miss => new Engine.Plane(Vector3.UnitY, 5f),
            // Ring 32 of 128, computed as the sphere computes it, so the plane holds its vertices exactly.
            _ => new Engine.Plane(Vector3.UnitY, -MathF.Cos(MathF.PI * 0.25f)),
        };
    }

    /// <summary>One whole cut as a request's work does it: both copies, the slice, and both halves' engine meshes.</summary>
    public static (Mesh, Mesh) Whole(Mesh mesh, Engine.Plane plane, GameObject go)
    {
        var dissector = new MeshDissector(mesh, plane, null, new MeshFilterSliceAdaptor(mesh.Vertices, go));
        dissector.Slice();
        return (dissector.SliceResultNeg.GenerateMesh(), dissector.SliceResultPos.GenerateMesh());
    }
}
