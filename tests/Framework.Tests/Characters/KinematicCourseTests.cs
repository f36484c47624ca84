/*
 * Runs the kinematic gears with KinematicMotor against box colliders, where ScriptedMotor tests
 * look at single steps. The constructor lays the floor, attaches the controller and lets the
 * character settle; a test then adds obstacles, gives input and steps the host. Input is given
 * once and stays in the character's data, so it acts through all the frames that follow. Results
 * are read from the motor's ground report, velocity and position.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Hosting;
using Varnholt.Core;
using Varnholt.Features.Characters;

namespace Framework.Tests.Characters;

/// <summary>The kinematic controller on a real motor, walking pieces of a course frame by frame.</summary>
public sealed class KinematicCourseTests : IDisposable
{
    sealed class Walker(ICharacterMotor motor, Transform root) : BaseDomain, ICharacterKinematic
    {
        public CharacterKinematicData CharacterKinematicData { get; } = new() { sharedData = new(), characterMotor = motor, trCharacterRoot = root };
    }

    readonly TestHost host = new(_ => { });
    readonly KinematicMotor motor;
    readonly Walker walker;

    public KinematicCourseTests()
    {
        Course.Floor();
        var go = new GameObject("character");
        motor = go.AddComponent<KinematicMotor>();
        var root = new GameObject("root").Transform;
        // Keeping the local pose places the root at the character's own origin.
        root.SetParent(go.Transform, worldPositionStays: false);
        walker = new Walker(motor, root);
        walker.AddGear<GCharacterKinematic>();
        walker.Gear<GCharacterKinematic>()!.Init();
        // Frame and physics step get the same length, so frame counts in the tests measure
        // simulated time evenly.
        host.FrameStep = Time.FixedDeltaTime;
        // The ground has to be found before a test starts; a jump, for one, depends on it.
        host.Step(5);
    }

    public void Dispose()
    {
        host.AssertNoErrors();
        host.Dispose();
    }

    /// <summary>
    /// With an identity camera the forward input of 1 walks along +z. The crouch flags are sent
    /// once, before the frames run.
    /// </summary>
    void Walk(int frames, bool crouchDown = false, bool crouchUp = false)
    {
        var input = walker.Gear<GCharacterKinematicInput>()!;
        input.Input(1f, 0f, Quaternion.Identity, false, crouchDown, crouchUp);
        host.Step(frames);
    }

    [Fact]
    public void OnFlatGroundTheCharacterReachesFullSpeedAndStaysOnTheGround()
    {
        Walk(60);
        Assert.True(motor.Ground.IsStableOnGround);
        Assert.Equal(10f, motor.Velocity.Z, 0.05f);
        Assert.Equal(0f, motor.TransientPosition.Y, 0.02f);
    }

    [Fact]
    public void StepsOfTwentyCentimetresAreWalkedUp()
    {
        // The block fronts stand at z 2.6, 3.2 and 3.8 and their tops at 0.2, 0.4 and 0.6, so each
        // rise is 0.2.
        for (var i = 1; i <= 3; i++)
            Course.Block(new Vector3(0f, 0.1f * i, 2f + 0.6f * i + 1f), new Vector3(2f, 0.2f * i, 2f), Quaternion.Identity);
        // The walk has to end on the third block, which reaches to z 5.8.
        Walk(25);
        Assert.Equal(0.6f, motor.TransientPosition.Y, 0.03f);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void AThirtyDegreeRampIsWalkedUpAndASixtyDegreeOneIsNot(float degrees, bool climbs)
    {
        Course.RampUp(degrees);
        Walk(40);
        // On the 30 degree ramp, a height of 1 lies about 1.73 past its foot at z 1.
        Assert.Equal(climbs, motor.TransientPosition.Y > 1f);
        if (!climbs)
            Assert.True(motor.TransientPosition.Y < 0.3f, $"{motor.TransientPosition}");
    }

    [Fact]
    public void StandingUpIsRefusedUnderALowCeilingAndHappensOnceClearOfIt()
    {
        // The underside is at 1.4, between the crouched height of 1 and the standing height of 2,
        // and the block reaches to z 2.
        Course.Block(new Vector3(0f, 1.5f, 0f), new Vector3(4f, 0.2f, 4f), Quaternion.Identity);
        var input = walker.Gear<GCharacterKinematicInput>()!;
        input.Input(0f, 0f, Quaternion.Identity, false, true, false);
        host.Step(2);
        input.Input(0f, 0f, Quaternion.Identity, false, false, true);
        host.Step(5);
        Assert.True(walker.CharacterKinematicData.isCrouching);
        // Walk sends no new request to stand; the earlier one is still pending and succeeds on the
        // way out.
        Walk(30);
        Assert.False(walker.CharacterKinematicData.isCrouching);
        // The ceiling's edge at 2 plus the capsule radius of 0.5 gives the point where standing is
        // clear.
        Assert.True(motor.TransientPosition.Z > 2.5f);
    }

    [Fact]
    public void AJumpLeavesTheGroundAndLandsAgain()
    {
        walker.Gear<GCharacterKinematicInput>()!.Input(0f, 0f, Quaternion.Identity, true, false, false);
        // Jump speed 10 against gravity 30 gives a flight of about 0.67 s; these frames must end
        // within it and the next 60 after it.
        host.Step(10);
        Assert.False(motor.Ground.IsStableOnGround);
        Assert.True(motor.TransientPosition.Y > 0.5f);
        host.Step(60);
        Assert.True(motor.Ground.IsStableOnGround);
        Assert.Equal(0f, motor.TransientPosition.Y, 0.02f);
    }
}
