using Engine.Serialization;

namespace Engine.Physics;

/// <summary>A sphere in the object's space.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] Vector3 center;
    [SerializeField] float radius = 0.5f;

    public Vector3 Center { get => center; set => center = value; }

    public float Radius { get => radius; set => radius = value; }
}
