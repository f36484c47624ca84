namespace Engine.Physics;

/// <summary>One contact between two bodies, as seen by one of them: what it touched.</summary>
public sealed class Collision(Collider collider)
{
    public Collider Collider { get; } = collider;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
