using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine.Physics2D;

/// <summary>The simulation's body of one 2D rigid body, and the pose it last gave the object.</summary>
internal sealed class Body2DEntry(AetherBody body, Rigidbody2D rigidbody)
{
    public AetherBody Body { get; } = body;

    public Rigidbody2D Rigidbody { get; } = rigidbody;

    public (Vector2 Position, float Angle)? Pose { get; set; }

    public Vector2 Velocity => Body.LinearVelocity.ToNumerics();

    public void SetVelocity(Vector2 velocity)
    {
        Body.LinearVelocity = velocity.ToAether();
        Body.Awake = true;
    }
}
