using Engine.Serialization;

namespace Engine.Physics;

/// <summary>
/// A capsule in the object's space: a cylinder with half-sphere ends, <see cref="Height"/> from end to end, along
/// the axis <see cref="Direction"/> names (0 x, 1 y, 2 z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField] Vector3 center;
    [SerializeField] float radius = 0.5f;
    [SerializeField] float height = 2f;
    [SerializeField] int direction = 1;

    public Vector3 Center { get => center; set => center = value; }

    public float Radius { get => radius; set => radius = value; }

    public float Height { get => height; set => height = value; }

    public int Direction
    {
        get => direction;
        set => direction = value is >= 0 and <= 2
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's axis is 0 (x), 1 (y) or 2 (z).");
    }
}
