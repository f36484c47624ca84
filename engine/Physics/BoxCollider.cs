using Engine.Serialization;

namespace Engine.Physics;

/// <summary>An axis-aligned box in the object's space. A new one fits the bounds of the object's mesh, if it has one.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] Vector3 center;
    [SerializeField] Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set => center = value; }

    public Vector3 Size { get => size; set => size = value; }

    internal override void OnAdded()
    {
        if (GetComponent<MeshFilter>()?.SharedMesh is not { } mesh)
            return;
        center = mesh.Bounds.Center;
        size = mesh.Bounds.Size;
    }
}
