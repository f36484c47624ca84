using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>One cap of a cut as separate geometry in the mesh's local space; its triangles index its own arrays.</summary>
public class SlicedMesh
{
    public Vector3[] Vertices = [];
    public Vector3[] Normals = [];
    public Vector2[] UV = [];
    public int[] Triangles = [];

    /// <summary>Empty when the mesh has no bone weights.</summary>
    public BoneWeight[] BoneWeights = [];
}
