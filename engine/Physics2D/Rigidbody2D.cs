using Engine.Serialization;

namespace Engine.Physics2D;

/// <summary>
/// Makes its object one 2D body: the colliders on it and below it belong to the body, and ray casts report the
/// body's object for them. A dynamic body falls under <see cref="Physics2D.Gravity"/> and swings on its hinge joints,
/// moved in the object's xy plane at every fixed step; its colliders' boxes give it its shape and share its mass.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [SerializeField] RigidbodyType2D bodyType;
    [SerializeField] float mass = 1f;
    Vector2 velocity;

    /// <summary>The simulation's body; none until the first fixed step after the body came alive.</summary>
    internal Body2DEntry? Body { get; set; }

    public RigidbodyType2D BodyType { get => bodyType; set => bodyType = value; }

    /// <summary>Fixed when the body is made.</summary>
    public float Mass
    {
        get => mass;
        set => mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass is above 0.");
    }

    public Vector2 Velocity
    {
        get => Body?.Velocity ?? velocity;
        set
        {
            velocity = value;
            Body?.SetVelocity(value);
        }
    }

    internal Vector2 VelocityBeforeBody => velocity;

    internal override void OnAwoken() => Simulation2D.Register(this);
}
