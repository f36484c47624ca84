using System.Numerics;
using Engine;
using MeshGenMethod = Varnholt.Feature.Procedural.Primitive.PrimitivePropertySphere.MeshGenMethod;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A sphere with a mesh collider: an icosphere whose faces share their vertices, each edge's midpoint made once
/// through <see cref="middlePointIndexCache"/>, or a latitude-longitude sphere that repeats its poles and seam so
/// every column has its own texture coordinates, optionally cut by a lid and sliced to a wedge with flat caps. Its
/// rebuild adds a missing mesh filter and renderer, and editing its values makes a radius of 0 or less 1.
/// </summary>
public partial class PrimitiveSphere : PrimitiveBase
{
    const float Pi = 3.1415927f;
    // Past 8 passes an icosphere passes 2.6 million vertices: out of range, to spare the memory.
    const int MaxSubdivisions = 8;

    public PrimitivePropertySphere properties = new();

    // A long hashes to its two halves xor-ed together, which sends every edge whose endpoints xor alike to one bucket
    // (the lookups then grow with the square of the vertices); the key's bits are spread instead.
    static readonly IEqualityComparer<long> EdgeKeys = EqualityComparer<long>.Create((a, b) => a == b, key => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32));

    /// <summary>The midpoint vertex already made for an edge, keyed by its smaller endpoint in the high 32 bits and its larger in the low.</summary>
    Dictionary<long, int> middlePointIndexCache = new(EdgeKeys);

    // The face list a subdivision pass fills while it reads the current one; the two trade places after each pass.
    List<TriangleIndices> nextFaces = [];

    /// <summary>Builds with a fresh midpoint cache.</summary>
    public void Initialize()
    {
        middlePointIndexCache = new(EdgeKeys);
        BuildGeometry();
    }

    protected override void Awake() => Initialize();

    protected override void ClearVertices()
    {
        base.ClearVertices();
        middlePointIndexCache.Clear();
    }

    protected override void BuildGeometry()
    {
        if (!(properties.radius > 0f) || !CountsFit())
            return;
        RunBuild(properties, Generate, SetCollider);
    }

    public override void RebuildGeometry()
    {
        if (!CountsFit())
            return;
        RunRebuild(properties, addComponents: true, Generate, SetCollider);
    }

    /// <summary>After an edit: a radius of 0 or less becomes 1, and the mesh is rebuilt in place.</summary>
    protected override void OnValidate()
    {
        if (properties.radius <= 0f)
            properties.radius = 1f;
        RebuildGeometry();
    }

    /// <summary>
    /// The counts for which the chosen sphere is defined: no latitude-longitude sphere without segments, a sliced full
    /// sphere needs a ring inside its shell, a cut sphere at least one ring below its lid (a lid past the south pole has
    /// none), and an icosphere at most <see cref="MaxSubdivisions"/> passes. Beyond them, or past the int range, the
    /// record is left alone like a failed guard.
    /// </summary>
    bool CountsFit()
    {
        var p = properties;
        if (p.meshGenMethod != MeshGenMethod.UVSphere)
        {
            if (p.icosphere.subdivisions > MaxSubdivisions)
                return false;
            var faces = 20L << (2 * Math.Max(p.icosphere.subdivisions, 0));
            return Fits(faces / 2 + 2, faces);
        }
        var uv = p.uvSphere;
        long n = uv.segments;
        if (n < 1)
            return false;
        var sliced = Slice(uv.sliceOn, uv.sliceFrom, uv.sliceTo).Active;
        long rings;
        long shellVertices, shellFaces;
        if (uv.hemisphere > 0f)
        {
            if (uv.hemisphere > 1f)
                return false;
            rings = CutRings();
            (shellVertices, shellFaces) = ((rings + 3) * (n + 1), 2 * n * rings);
        }
        else
        {
            rings = n - 1;
            (shellVertices, shellFaces) = ((n + 1) * (n + 1), 2 * n * (n - 1));
        }
        if (rings < 1 && (sliced || uv.hemisphere > 0f))
            return false;
        return sliced ? Fits(shellVertices + 4 * rings + 4, shellFaces + 4 * rings) : Fits(shellVertices, shellFaces);
    }

    /// <summary>m, the rings of a cut sphere below its lid.</summary>
    int CutRings() => (int)((1f - properties.uvSphere.hemisphere) * properties.uvSphere.segments);

    void Generate()
    {
        if (properties.meshGenMethod == MeshGenMethod.UVSphere)
            GenerateMeshUvSphere();
        else
            GenerateMeshIcosahedron();
    }

    void SetCollider(Mesh mesh) => SetMeshColliderRule(properties, mesh);
}
