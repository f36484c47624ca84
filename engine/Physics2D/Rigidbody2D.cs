namespace Engine.Physics2D;

/// <summary>
/// Makes its object one 2D body: the colliders on it and below it belong to the body, and ray casts report the
/// body's object for them.
/// </summary>
public sealed class Rigidbody2D : Component
{
}
