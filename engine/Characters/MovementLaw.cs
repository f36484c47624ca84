namespace Engine.Characters;

/// <summary>
/// How a moving character's velocity approaches the velocity it is asked for in one step. The change is at most a
/// rate times the step's seconds: the acceleration while the character gains speed; the deceleration plus friction
/// times the current speed while it has more speed than asked for (no input at all included); the acceleration plus
/// braking friction times the current speed while the input points against the velocity. Friction and braking
/// friction are per second; speeds are units per second, accelerations units per second squared.
/// </summary>
public static class MovementLaw
{
    public static Vector3 Step(Vector3 velocity, Vector3 desired, float acceleration, float deceleration, float friction, float brakingFriction, float deltaTime)
    {
        var speed = velocity.Length();
        float rate;
        if (desired.LengthSquared() > 0f && Vector3.Dot(velocity, desired) < 0f)
            rate = acceleration + brakingFriction * speed;
        else if (desired.LengthSquared() < velocity.LengthSquared())
            rate = deceleration + friction * speed;
        else
            rate = acceleration;
        return Vector3.MoveTowards(velocity, desired, rate * deltaTime);
    }
}
