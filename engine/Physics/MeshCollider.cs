using Engine.Serialization;

namespace Engine.Physics;

/// <summary>
/// A mesh's triangles as the shape, or their convex hull when <see cref="Convex"/> is set. The mesh is shared, not
/// copied; a change to it is taken at the next fixed step. A moving body cannot be hollow: on a body that is not
/// kinematic the hull is used either way.
/// </summary>
public sealed class MeshCollider : Collider
{
    [SerializeField] Mesh? sharedMesh;
    [SerializeField] bool convex;

    public Mesh? SharedMesh { get => sharedMesh; set => Set(ref sharedMesh, value); }

    public bool Convex { get => convex; set => Set(ref convex, value); }

    public override Bounds Bounds
    {
        get
        {
            if (sharedMesh is null || sharedMesh.VertexCount == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            return WorldBounds(Corners(sharedMesh.Bounds.Center, sharedMesh.Bounds.Extents));
        }
    }
}
