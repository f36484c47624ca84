using Engine.Serialization;

namespace Engine.Physics;

/// <summary>A box in the object's space. A new one fits the bounds of the object's mesh, if it has one; a box with no extent on an axis has no shape.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] Vector3 center;
    [SerializeField] Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set => Set(ref center, value); }

    public Vector3 Size { get => size; set => Set(ref size, value); }

    public override Bounds Bounds => WorldBounds(Corners(center, Vector3.Abs(size) * 0.5f));

    internal override void OnAdded()
    {
        if (GetComponent<MeshFilter>()?.SharedMesh is not { } mesh)
            return;
        center = mesh.Bounds.Center;
        size = mesh.Bounds.Size;
    }
}
