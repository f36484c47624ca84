/*
 * Checks how a physics-driven character accelerates, slows, turns, pauses and touches ground once
 * its movement component runs inside a hosted world. The constructor builds a floor and a
 * character high above it, then steps the host so that the components are awake and started before
 * a test acts. Tests then drive the body through MoveFor, which alternates one Move with one host
 * step, and read speed and position from the Rigidbody. Ground tests first lower the body to the
 * floor and let it settle.
 */
using Engine.Characters;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Characters;

public sealed class CharacterMovementTests : IDisposable
{
    readonly TestHost host = new(_ => { });
    readonly CharacterMovement movement;
    readonly Rigidbody body;

    public CharacterMovementTests()
    {
        var floor = new GameObject("floor");
        // The box is 1 thick, so centring it at -0.5 puts its top face at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        var go = new GameObject("character");
        // High above the floor, so that only the movement law changes the lateral speed.
        go.Transform.Position = new Vector3(0f, 50f, 0f);
        go.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
        body = go.AddComponent<Rigidbody>();
        movement = go.AddComponent<CharacterMovement>();
        host.FrameStep = Time.FixedDeltaTime;
        host.Step(2);
    }

    public void Dispose()
    {
        // Errors raised inside the host are collected, not thrown, so without this assertion a
        // test could pass although a behaviour had failed.
        host.AssertNoErrors();
        host.Dispose();
    }

    /// <summary>Moves once per fixed step (one per frame here) for that many steps.</summary>
    void MoveFor(int steps, Vector3 desired, float friction = 8f, float braking = 8f)
    {
        for (var i = 0; i < steps; i++)
        {
            // Acceleration is 50 and deceleration 20, so at a 0.02 step an unbraked start gains 50
            // × 0.02 = 1 per call.
            movement.Move(desired, 5f, 50f, 20f, friction, braking, true);
            host.Step();
        }
    }

    [Fact]
    public void TheBodyIsGroundedOnlyWhereItStandsOnTheFloorAndStaysUpright()
    {
        Assert.False(movement.IsGrounded);
        body.Transform.Position = new Vector3(0f, 0.001f, 0f);
        host.Step(30);
        Assert.True(movement.IsGrounded);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, body.Constraints & RigidbodyConstraints.FreezeRotation);
        MoveFor(20, new Vector3(5f, 0f, 0f));
        Assert.True(Vector3.Dot(body.Transform.Up, Vector3.UnitY) > 0.9999f);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(5, 5f)]
    [InlineData(20, 5f)]
    public void MovingAcceleratesTheBodyAtTheAccelerationUpToTheDesiredSpeed(int steps, float speed)
    {
        MoveFor(steps, new Vector3(5f, 0f, 0f));
        Assert.Equal(speed, body.Velocity.X, 0.05f);
        Assert.True(body.Transform.Position.X > 0f);
    }

    [Theory]
    [InlineData(8f, 8f, 3.8f)]
    [InlineData(0f, 8f, 4.6f)]
    public void WithoutInputTheBodySlowsByDecelerationAndFriction(float friction, float braking, float speed)
    {
        // Twenty steps are more than the five needed to reach 5. One step without input then takes
        // off (20 + 8 × 5) × 0.02 = 1.2, leaving 3.8, or just 0.4 without friction, leaving 4.6.
        MoveFor(20, new Vector3(5f, 0f, 0f));
        MoveFor(1, Vector3.Zero, friction, braking);
        Assert.Equal(speed, body.Velocity.X, 0.05f);
    }

    [Fact]
    public void ReversingBrakesWithTheBrakingFriction()
    {
        MoveFor(20, new Vector3(5f, 0f, 0f));
        // Ground friction is 0 here, so the drop must come from acceleration plus braking
        // friction: 5 - (50 + 8 × 5) × 0.02 = 3.2.
        MoveFor(1, new Vector3(-5f, 0f, 0f), 0f, 8f);
        Assert.Equal(3.2f, body.Velocity.X, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ContactsSlideFreelySoOnTheFloorTheBodyKeepsItsSpeedAlsoOnceItsObjectComesBack(bool comesBack)
    {
        body.Transform.Position = new Vector3(0f, 0.001f, 0f);
        host.Step(30);
        if (comesBack)
        {
            body.GameObject.SetActive(false);
            host.Step();
            body.GameObject.SetActive(true);
            host.Step(10);
        }
        MoveFor(20, new Vector3(5f, 0f, 0f));
        Assert.True(movement.IsGrounded);
        // The tolerance is ten times tighter than in the airborne tests, so that even slight
        // contact friction would show.
        Assert.Equal(5f, body.Velocity.X, 0.005f);
    }

    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 0f)]
    public void PauseHoldsTheBodyAndResumingRestoresItsVelocityOnlyWhenAsked(bool restore, float speed)
    {
        MoveFor(20, new Vector3(5f, 0f, 0f));
        movement.Pause(true, restore);
        var at = body.Transform.Position;
        host.Step(10);
        Assert.Equal(at, body.Transform.Position);
        // Move calls made during the pause must neither shift the body nor build up speed that
        // appears on resuming.
        MoveFor(3, new Vector3(5f, 0f, 0f));
        Assert.Equal(at, body.Transform.Position);
        movement.Pause(false, restore);
        Assert.Equal(speed, body.Velocity.X, 0.05f);
    }

    [Fact]
    public void RotateTurnsAboutUpAtTheAngularSpeed()
    {
        movement.Rotate(Vector3.UnitX, 540f, true);
        Assert.Equal(540f * Time.DeltaTime, Quaternion.Angle(Quaternion.Identity, body.Transform.Rotation), 0.5f);
        // Each call may turn 10.8 degrees at a 0.02 step, so these calls could pass the 90 degree
        // target by far. The assertion therefore proves that turning stops at the target, and that
        // the upward part of the direction is dropped.
        for (var i = 0; i < 20; i++)
            movement.Rotate(new Vector3(1f, 1f, 0f), 540f, true);
        Assert.True(Vector3.Dot(body.Transform.Forward, Vector3.UnitX) > 0.9999f, $"{body.Transform.Forward}");
    }
}
