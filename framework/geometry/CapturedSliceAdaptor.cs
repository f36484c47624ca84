using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>
/// The shared part of the slice adaptors: the object's local-to-world matrix and the vertex array, both captured
/// on the main thread, so a worker thread may read positions.
/// </summary>
public abstract class CapturedSliceAdaptor : ISliceAdaptor
{
    readonly Matrix4x4 _ltw;
    readonly Vector3[] _vertices;

    /// <summary>Keeps <paramref name="vertices"/> itself, not a copy.</summary>
    protected CapturedSliceAdaptor(Vector3[] vertices, GameObject gameObject)
    {
        _ltw = gameObject.Transform.LocalToWorldMatrix;
        _vertices = vertices;
    }

    public Vector3 GetWorldPos(int index) => Vector3.Transform(_vertices[index], _ltw);

    public Vector3 GetWorldPos(DetailMesh meshData, int index) => Vector3.Transform(meshData.Vertices[index], _ltw);

    public bool Check(DetailMesh meshData) => true;

    public abstract void RebuildMesh(Mesh mesh, Material?[]? materials, MeshRenderer meshRenderer);

    public Vector3 GetObjectCenterInWorldSpace() => Vector3.Transform(Vector3.Zero, _ltw);

    /// <summary>The gradient of n·(M p) in p: each local axis's world image dotted with the normal.</summary>
    public Vector3 GetLocalPlaneNormal(Vector3 worldNormal) => new Vector3(
        ScalarVector.Dot(worldNormal, new Vector3(_ltw.M11, _ltw.M12, _ltw.M13)),
        ScalarVector.Dot(worldNormal, new Vector3(_ltw.M21, _ltw.M22, _ltw.M23)),
        ScalarVector.Dot(worldNormal, new Vector3(_ltw.M31, _ltw.M32, _ltw.M33))).Normalized;
}
