/*
 * Exercises the kinematic controller gears on a ScriptedMotor, so ground, overlap and velocity are
 * set by the test instead of physics. Input writes requests and direction vectors into the shared
 * CharacterKinematicData, and motor.Step then runs the controller callbacks that read them and
 * change velocity, rotation or capsule. Results are read back from that data, from the motor's
 * fields and call list, and from the character's land and leave log. xUnit builds a new instance
 * for each test, so nothing carries over between them. The constructor has to attach the
 * controller first, because Step uses it without a null check.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Features.Characters;

namespace Framework.Tests.Characters;

public class GCharacterKinematicTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// GameObject is made.
    /// </summary>
    readonly TestHost host = new(_ => { });
    readonly ScriptedMotor motor = new();
    readonly KinematicCharacter character;

    public GCharacterKinematicTests()
    {
        character = new KinematicCharacter(motor, new GameObject("root").Transform);
        character.AddGear<GCharacterKinematic>();
        character.AddGear<GLandLeaveLog>();
        character.Gear<GCharacterKinematic>()!.Init();
    }

    /// <summary>
    /// The same object the gears work on, so a test can both tune sharedData and read the state a
    /// step left behind.
    /// </summary>
    CharacterKinematicData Data => character.CharacterKinematicData;

    GCharacterKinematicInput Input => character.Gear<GCharacterKinematicInput>()!;

    /// <summary>
    /// The arguments are forward, sideways, camera rotation, jump, crouch down and crouch up. The
    /// call only files a request; the jump itself happens in the next motor.Step.
    /// </summary>
    void Jump() => Input.Input(0f, 0f, Quaternion.Identity, true, false, false);

    bool Jumped() => Data.jumpedThisFrame;

    public void Dispose()
    {
        host.AssertNoErrors();
        host.Dispose();
    }

    [Fact]
    public void WithTheDefaultGraceTimesAJumpWorksOnGroundAndInTheFirstStepAfterLeavingItButNotLater()
    {
        motor.Stand(true);
        motor.Step();
        Jump();
        motor.Step();
        Assert.True(Jumped());
        Assert.Equal(10f, Vector3.Dot(motor.Velocity, Vector3.UnitY), 3);
        // The scripted motor only logs this request and goes on reporting the ground that Stand
        // wrote.
        Assert.Contains("unground 0.1", motor.Calls);

        // A grounded step without a jump makes the next jump possible again.
        motor.Step();
        // The motor keeps its velocity between steps, so the upward speed of the first jump is
        // cleared by hand.
        motor.Velocity = Vector3.Zero;
        motor.Stand(false);
        Jump();
        motor.Step();
        Assert.True(Jumped());

        motor.Stand(true);
        motor.Step();
        motor.Stand(false);
        // This airborne step uses up the grace time, so the request that follows comes one step
        // too late.
        motor.Step();
        Jump();
        motor.Step();
        Assert.False(Jumped());
        Assert.False(Data.jumpRequested);

        // The late request was dropped, not stored, so landing afterwards must not set off a jump.
        motor.Stand(true);
        motor.Step();
        Assert.False(Jumped());
    }

    /// <summary>
    /// The ground is stable throughout, so only jumpConsumed holds the second jump back. Step one
    /// jumps and sets it, step two refuses the request but clears it because no jump took place,
    /// and step three jumps again.
    /// </summary>
    [Fact]
    public void ASecondJumpWaitsUntilGroundIsRegainedInAStepWithoutAJump()
    {
        motor.Stand(true);
        Jump();
        motor.Step();
        Assert.True(Data.jumpConsumed);
        Jump();
        motor.Step();
        Assert.False(Jumped());
        Assert.False(Data.jumpConsumed);
        Jump();
        motor.Step();
        Assert.True(Jumped());
    }

    [Fact]
    public void CrouchSquashesAtOnceAndStandsOnlyWhenTheStandingCapsuleOverlapsNothing()
    {
        var root = Data.trCharacterRoot;
        Input.Input(0f, 0f, Quaternion.Identity, false, true, false);
        Assert.True(Data.isCrouching);
        Assert.Equal(new Vector3(1f, 0.5f, 1f), root.LocalScale);
        // The call order is radius, height, offset. The offset is half the height, which keeps the
        // foot of the capsule in place while it shrinks from 2 to 1.
        Assert.Equal(["capsule 0.5 1 0.5"], motor.Calls);

        motor.Calls.Clear();
        motor.OverlapCount = 1;
        Input.Input(0f, 0f, Quaternion.Identity, false, false, true);
        motor.Step();
        // The standing capsule has to be set before the overlap query, since that is the shape
        // being tested; one hit then puts the crouched capsule back.
        Assert.Equal(["capsule 0.5 2 1", "overlap Ignore 0", "capsule 0.5 1 0.5"], motor.Calls);
        Assert.True(Data.isCrouching);
        Assert.Equal(new Vector3(1f, 0.5f, 1f), root.LocalScale);

        motor.Calls.Clear();
        motor.OverlapCount = 0;
        // No new input is given here: the request to stand stays pending and is tried again in
        // each step until the space is free.
        motor.Step();
        Assert.Equal(["capsule 0.5 2 1", "overlap Ignore 0"], motor.Calls);
        Assert.False(Data.isCrouching);
        Assert.Equal(Vector3.One, root.LocalScale);
    }

    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(14.9f, 15f)]
    [InlineData(20f, 20f)]
    public void AirInputBuildsPlanarSpeedUpToTheLimitButNeverBeyondIt(float startSpeed, float planarSpeedBeforeDrag)
    {
        // In one step of 0.02 s this adds 20, more than the limit of 15, so the limit decides the
        // result and not the acceleration. A start at 20 is already above the limit and is kept,
        // not cut down.
        Data.sharedData.speedAirAcceleration = 1000f;
        motor.Stand(false);
        motor.Velocity = new Vector3(0f, 0f, startSpeed);
        Input.Input(1f, 0f, Quaternion.Identity, false, false, false);
        motor.Step();
        // Drag divides the velocity by 1 + drag * time, here 1.002, after input and gravity are
        // added: 15 becomes about 14.97, and the fall of 0.6 about 0.599.
        var dragged = planarSpeedBeforeDrag / (1f + 0.1f * 0.02f);
        Assert.Equal(dragged, new Vector2(motor.Velocity.X, motor.Velocity.Z).Length(), 3);
        Assert.Equal(-30f * 0.02f / (1f + 0.1f * 0.02f), motor.Velocity.Y, 4);
    }

    [Fact]
    public void LandAndLeaveAreHeardOnTransitionsOnly()
    {
        // The motor starts as not stable, so the first false is no transition. Steps two, five and
        // seven change the state and give the three entries.
        foreach (var stable in new[] { false, true, true, true, false, false, true })
        {
            motor.Stand(stable);
            motor.Step();
        }
        Assert.Equal(["land", "leave", "land"], character.Log);
    }

    [Fact]
    public void GroundMovementApproachesFullSpeedAlongTheGroundByTheSmoothingFactor()
    {
        motor.Stand(true);
        Input.Input(1f, 1f, Quaternion.Identity, false, false, false);
        // Full input on both axes has length 1.41 and is cut to 1, so diagonals are no faster.
        Assert.Equal(1f, Data.moveInputVector.Length(), 5);
        motor.Step();
        // One step closes the share 1 - e^(-15 * 0.02), about 0.26, of the gap to full speed, so
        // from rest the speed is about 2.59.
        var expected = 10f * (1f - MathF.Exp(-15f * 0.02f));
        Assert.Equal(expected, motor.Velocity.Length(), 4);
        Assert.Equal(0f, motor.Velocity.Y, 5);
    }

    [Fact]
    public void ACameraLookingStraightDownTakesItsUpAsForward()
    {
        // Turned 90 degrees about x, the camera's forward is straight down and has no part in the
        // ground plane, while its up points along +z and can stand in for it.
        var lookingDown = Quaternion.AngleAxis(90f, Vector3.UnitX);
        Input.Input(1f, 0f, lookingDown, false, false, false);
        Assert.True(Data.moveInputVector.Approximately(Vector3.Transform(Vector3.UnitY, lookingDown)));
        Assert.True(Data.lookInputVector.Approximately(Data.moveInputVector));
    }

    /// <summary>
    /// Without input there is no direction to face; the zero look vector must leave the 30 degree
    /// yaw alone.
    /// </summary>
    [Fact]
    public void FacingMovementWithNoInputLeavesTheRotationAsItWas()
    {
        Data.sharedData.orientationMethod = FacingSource.FaceMovement;
        motor.Rotation = Quaternion.AngleAxis(30f, Vector3.UnitY);
        Input.Input(0f, 0f, Quaternion.Identity, false, false, false);
        Assert.Equal(Vector3.Zero, Data.lookInputVector);
        motor.Stand(true);
        motor.Step();
        Assert.Equal(30f, motor.Rotation.EulerAngles.Y, 3);
    }

    [Fact]
    public void AddedVelocityIsSummedAndAppliedOnce()
    {
        // With gravity and drag off, the added velocity is the only thing that can change the
        // motor's velocity.
        Data.sharedData.gravity = Vector3.Zero;
        Data.sharedData.drag = 0f;
        motor.Stand(false);
        var add = character.Gear<GCharacterKinematicAddVelocity>()!;
        add.Add(new Vector3(1f, 0f, 0f));
        add.Add(new Vector3(2f, 0f, 0f));
        motor.Step();
        // The second step shows that the pending sum was cleared; applied again it would give 6
        // instead of 3.
        motor.Step();
        Assert.Equal(new Vector3(3f, 0f, 0f), motor.Velocity);
    }

    [Fact]
    public void TeleportsBypassInterpolation()
    {
        var set = character.Gear<GCharacterKinematicSet>()!;
        set.SetPosition(Vector3.One);
        set.SetRotation(Quaternion.Identity);
        set.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        // The final True in each entry is the bypass flag. The rotation values are not logged, so
        // only the positions are compared.
        Assert.Equal(["position <1, 1, 1> True", "rotation True", "position and rotation <0, 0, 0> True"], motor.Calls);
    }

    [Fact]
    public void RemovingTheRootGearRemovesTheSubGearsAndReleasesTheMotor()
    {
        // The constructor added only the root gear, so the sub gears came with it and have to go
        // with it.
        character.RemoveGear<GCharacterKinematic>();
        Assert.False(character.HasGear<GCharacterKinematicInput>());
        Assert.False(character.HasGear<GCharacterKinematicAddVelocity>());
        Assert.Null(motor.Controller);
    }

    [Fact]
    public void IgnoredCollidersAreNotValidForCollisions()
    {
        var root = character.Gear<GCharacterKinematic>()!;
        var wall = new GameObject("wall").AddComponent<Engine.Physics.BoxCollider>();
        Assert.True(root.CanCollideWith(wall));
        // Collisions are allowed with the list as first created and with an empty one; only
        // membership refuses a collider.
        Data.ignoredColliderList = [];
        Assert.True(root.CanCollideWith(wall));
        Data.ignoredColliderList = [wall];
        Assert.False(root.CanCollideWith(wall));
    }
}
