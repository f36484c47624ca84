using Engine.Serialization;

namespace Engine.Physics;

/// <summary>A mesh's triangles as the shape, or their convex hull when <see cref="Convex"/> is set. The mesh is shared, not copied.</summary>
public sealed class MeshCollider : Collider
{
    [SerializeField] Mesh? sharedMesh;
    [SerializeField] bool convex;

    public Mesh? SharedMesh { get => sharedMesh; set => sharedMesh = value; }

    public bool Convex { get => convex; set => convex = value; }
}
