using Engine.Serialization;

namespace Engine.Physics2D;

/// <summary>
/// Pins its object's body to another body, or to the world when it has none, at <see cref="Anchor"/> (in the object's
/// space): the two turn freely about that point, which stays where it was when the joint was made. A joint pulled
/// harder than <see cref="BreakForce"/> breaks and is destroyed.
/// </summary>
public sealed class HingeJoint2D : Component
{
    [SerializeField] Rigidbody2D? connectedBody;
    [SerializeField] Vector2 anchor;
    [SerializeField] float breakForce = float.PositiveInfinity;

    public Rigidbody2D? ConnectedBody { get => connectedBody; set => connectedBody = value; }

    public Vector2 Anchor { get => anchor; set => anchor = value; }

    public float BreakForce { get => breakForce; set => breakForce = value; }

    internal override void OnAwoken() => Simulation2D.Register(this);
}
