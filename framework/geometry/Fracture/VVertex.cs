using System.Numerics;

namespace Varnholt.Geometry.Fracture;

/// <summary>A vertex of the fragment being built, with the fragment triangles that use it.</summary>
public class VVertex
{
    public HashSet<int> triangleIndexes = [];
    public Vector3 pos;
    public Vector2 uv;
    public Vector3 normal;
    public Vector4 tangent;
}
