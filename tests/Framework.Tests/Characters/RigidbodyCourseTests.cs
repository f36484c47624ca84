/*
 * Runs the rigidbody gears with CharacterMovement, a Rigidbody and a capsule on the course. Input
 * stores the wanted direction once, and the nested Host component passes it on from its own update
 * methods while the test host steps frames. The constructor builds the floor and character and
 * lets it settle before a test adds a ramp or walks. Position and velocity are then compared with
 * values worked out from the course's geometry.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Hosting;
using Engine.Physics;
using Varnholt.Core;
using Varnholt.Features.Characters;

namespace Framework.Tests.Characters;

/// <summary>The rigidbody controller on a real movement component and body, walking pieces of the course.</summary>
public sealed class RigidbodyCourseTests : IDisposable
{
    sealed class Walker(ICharacterMovement movement, Transform body) : BaseDomain, ICharacterRigidbody
    {
        public CharacterRigidbodyData CharacterRigidbodyData { get; } = new() { movement = movement, trCharacter = body, sharedData = new() };
    }

    /// <summary>Steps the walker the way a host does: its move once per physics step, its turn once per frame.</summary>
    sealed class Host : Behaviour
    {
        /// <summary>
        /// Must be set before the first step, since both update methods use it unchecked.
        /// </summary>
        public Walker Walker = null!;

        protected internal override void FixedUpdate() => Walker.Gear<GCharacterRigidbodyUpdateMove>()!.FixedUpdate();

        protected internal override void Update() => Walker.Gear<GCharacterRigidbodyUpdateRotate>()!.Update();
    }

    readonly TestHost host = new(_ => { });
    readonly CharacterMovement movement;
    readonly Rigidbody body;
    readonly Walker walker;

    public RigidbodyCourseTests()
    {
        Course.Floor();
        var go = new GameObject("character");
        // Starts just above the floor; the steps at the end of the constructor let it come to
        // rest.
        go.Transform.Position = new Vector3(0f, 0.01f, 0f);
        // Raising the centre by 1 puts the capsule's foot at the transform's position, so
        // position.Y can be compared directly with the height of the ground.
        go.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
        body = go.AddComponent<Rigidbody>();
        movement = go.AddComponent<CharacterMovement>();
        walker = new Walker(movement, go.Transform);
        walker.AddGear<GCharacterRigidbody>();
        go.AddComponent<Host>().Walker = walker;
        // Equal frame and physics steps keep the turn and the move in pace, and make frame counts
        // a steady measure of time.
        host.FrameStep = Time.FixedDeltaTime;
        host.Step(10);
    }

    public void Dispose()
    {
        host.AssertNoErrors();
        host.Dispose();
    }

    /// <summary>
    /// The input stays in the data, so one call keeps the body walking along +z for all the frames.
    /// </summary>
    void Walk(int frames)
    {
        walker.Gear<GCharacterRigidbodyInput>()!.Input(1f, 0f, Quaternion.Identity);
        host.Step(frames);
    }

    [Fact]
    public void OnFlatGroundTheCharacterReachesFullSpeedAndStaysOnTheGround()
    {
        Walk(30);
        Assert.True(movement.IsGrounded);
        // The gear's top speed is 5, all of it along z because the camera is not turned.
        Assert.Equal(5f, body.Velocity.Z, 0.005f);
        Assert.Equal(0f, body.Velocity.X, 0.005f);
        Assert.Equal(0f, body.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void AThirtyDegreeRampIsWalkedUpAlongItsSurface()
    {
        var along = Course.RampUp(30f);
        Walk(50);
        var position = body.Transform.Position;
        // Resting on a slope, the bottom sphere lifts the capsule's foot r (1 / cos - 1) above the surface.
        var surface = (position.Z - 1f) * MathF.Tan(MathF.PI / 6f) + 0.5f * (1f / MathF.Cos(MathF.PI / 6f) - 1f);
        // Rules out a body still near the foot: a height of 2 is reached near z 4.3. At z 5 the
        // formula gives 2.31 for the slope plus 0.08 for the lift, about 2.39.
        Assert.True(position.Y > 2f, $"{position}");
        Assert.Equal(surface, position.Y, 0.02f);
        Assert.True(movement.IsGrounded);
        // The cross product of two unit vectors has the sine of their angle as its length, so 0.01
        // allows about half a degree between velocity and ramp.
        Assert.Equal(0f, Vector3.Cross(Vector3.Normalize(body.Velocity), along).Length(), 0.01f);
    }
}
