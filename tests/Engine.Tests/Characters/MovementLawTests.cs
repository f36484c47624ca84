/*
 * Pins down the pure function that moves a velocity towards a desired one, without a host or
 * physics. Each test passes the acceleration, deceleration, ground friction, braking friction and
 * time step, and compares the result with hand-computed numbers.
 */
using System.Numerics;
using Engine.Characters;

namespace Engine.Tests.Characters;

public sealed class MovementLawTests
{
    const float Step = 0.02f;

    // Defaults of the rigidbody character: acceleration 50, deceleration 20, ground friction 8, braking friction 8.
    [Theory]
    [InlineData(0f, 5f, 0f, 1, 1f)]
    [InlineData(0f, 5f, 0f, 5, 5f)]
    [InlineData(0f, 5f, 0f, 50, 5f)]
    [InlineData(5f, 0f, 8f, 1, 3.8f)]
    [InlineData(5f, 0f, 0f, 1, 4.6f)]
    [InlineData(5f, 0f, 8f, 50, 0f)]
    [InlineData(5f, 2f, 8f, 1, 3.8f)]
    [InlineData(5f, 2f, 8f, 50, 2f)]
    [InlineData(5f, -5f, 8f, 1, 3.2f)]
    [InlineData(5f, -5f, 0f, 1, 3.2f)]
    [InlineData(5f, -5f, 8f, 50, -5f)]
    public void VelocityApproachesTheDesiredOneAtTheRateOfItsCase(float startSpeed, float desiredSpeed, float friction, int steps, float expected)
    {
        var velocity = new Vector3(startSpeed, 0f, 0f);
        for (var i = 0; i < steps; i++)
            velocity = MovementLaw.Step(velocity, new Vector3(desiredSpeed, 0f, 0f), 50f, 20f, friction, 8f, Step);
        // Speeding up adds 50 × 0.02 = 1 a step. Slowing takes (20 + 8 × 5) × 0.02 = 1.2, and
        // reversing (50 + 8 × 5) × 0.02 = 1.8 whatever the ground friction. The 50-step rows show
        // that the law stops at the desired speed without overshooting.
        Assert.Equal(expected, velocity.X, 4);
        Assert.Equal(0f, velocity.Z);
    }

    [Fact]
    public void BrakingFrictionAloneDecidesTheBrakingRate()
    {
        var velocity = MovementLaw.Step(new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, -5f), 50f, 20f, 8f, 0f, Step);
        // Ground friction is 8 but braking friction 0, so only acceleration counts: 4 - 1 = 3.
        Assert.Equal(4f - 50f * Step, velocity.Z, 4);
    }

    [Fact]
    public void ATurnAtFullSpeedAcceleratesWithoutFriction()
    {
        var velocity = MovementLaw.Step(new Vector3(5f, 0f, 0f), new Vector3(0f, 0f, 5f), 50f, 20f, 8f, 8f, Step);
        // A right-angle turn is not braking: the change has length 50 × 0.02 = 1 although both
        // frictions are 8.
        Assert.Equal(1f, Vector3.Distance(velocity, new Vector3(5f, 0f, 0f)), 4);
    }
}
