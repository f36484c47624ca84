/*
 * Checks what the rigidbody controller gears ask of a movement component, using a recorder in
 * place of a real one. Input stores move and look vectors in the shared CharacterRigidbodyData;
 * FixedUpdate on the move gear and Update on the rotate gear turn them into Move and Rotate calls.
 * Tests call those methods directly, so each asserted call comes from one known update. Ground
 * contact is whatever the test writes to the recorder.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Hosting;
using Varnholt.Core;
using Varnholt.Features.Characters;

namespace Framework.Tests.Characters;

public class GCharacterRigidbodyTests : IDisposable
{
    /// <summary>
    /// Writes every call with its arguments as one text, so a single comparison covers values,
    /// argument order and number of calls.
    /// </summary>
    sealed class RecordingMovement : ICharacterMovement
    {
        public readonly List<string> Calls = [];

        public bool IsGrounded { get; set; }

        public bool Enabled { get; set; } = true;

        public void Move(Vector3 desiredVelocity, float maxDesiredSpeed, float acceleration, float deceleration, float friction, float brakingFriction, bool onlyLateral) =>
            Calls.Add($"move {desiredVelocity} {maxDesiredSpeed} {acceleration} {deceleration} {friction} {brakingFriction} {onlyLateral}");

        public void Rotate(Vector3 direction, float angularSpeed, bool onlyLateral) => Calls.Add($"rotate {direction} {angularSpeed} {onlyLateral}");

        public void Pause(bool pause, bool restoreVelocity) => Calls.Add($"pause {pause} {restoreVelocity}");
    }

    sealed class RigidbodyCharacter : BaseDomain, ICharacterRigidbody
    {
        public CharacterRigidbodyData CharacterRigidbodyData { get; init; } = null!;
    }

    readonly TestHost host = new(_ => { });
    readonly RecordingMovement movement = new();
    readonly RigidbodyCharacter character;

    /// <summary>
    /// The data is complete before the root gear is added. That gear brings the sub gears which the
    /// tests fetch by type.
    /// </summary>
    public GCharacterRigidbodyTests()
    {
        character = new RigidbodyCharacter
        {
            CharacterRigidbodyData = new CharacterRigidbodyData { movement = movement, trCharacter = new GameObject("body").Transform, sharedData = new() },
        };
        character.AddGear<GCharacterRigidbody>();
    }

    public void Dispose()
    {
        host.AssertNoErrors();
        host.Dispose();
    }

    /// <summary>
    /// The first friction is 8 on the ground and 0 in the air. The second repeats the first unless
    /// useBrakingFriction is set, when it is 3: airborne with braking gives "0 3".
    /// </summary>
    [Theory]
    [InlineData(true, false, "8 8")]
    [InlineData(false, false, "0 0")]
    [InlineData(false, true, "0 3")]
    [InlineData(true, true, "8 3")]
    public void MoveHandsOverGroundOrAirFrictionAndTheBrakingFriction(bool grounded, bool useBraking, string frictions)
    {
        movement.IsGrounded = grounded;
        character.CharacterRigidbodyData.sharedData.useBrakingFriction = useBraking;
        character.CharacterRigidbodyData.sharedData.brakingFriction = 3f;
        character.Gear<GCharacterRigidbodyInput>()!.Input(1f, 1f, Quaternion.Identity);
        character.Gear<GCharacterRigidbodyUpdateMove>()!.FixedUpdate();
        // Input (1, 1) is shortened to length 1, so each axis gets 0.707 of the speed 5, about
        // 3.54. The text comparison needs this to match to the last printed digit.
        var s = MathF.Sqrt(0.5f) * 5f;
        Assert.Equal([$"move {new Vector3(s, 0f, s)} 5 50 20 {frictions} True"], movement.Calls);
    }

    [Fact]
    public void RotateTurnsTowardsTheCameraAtTheAngularSpeed()
    {
        // A yaw of 90 degrees turns +z into +x, the look direction expected below.
        var yaw = Quaternion.AngleAxis(90f, Vector3.UnitY);
        character.Gear<GCharacterRigidbodyInput>()!.Input(0f, 0f, yaw);
        character.Gear<GCharacterRigidbodyUpdateRotate>()!.Update();
        Assert.Single(movement.Calls);
        // The direction inside the text may carry rounding errors, so only its start and end are
        // compared and the vector is checked with a tolerance.
        Assert.StartsWith("rotate", movement.Calls[0]);
        Assert.True(character.CharacterRigidbodyData.lookInputVector.Approximately(Vector3.UnitX));
        Assert.EndsWith("540 True", movement.Calls[0]);
    }

    [Fact]
    public void PauseNeverRestoresVelocityAndSwitchesTheComponent()
    {
        // The recorder's Pause does not touch Enabled, so the switching seen here is done by the
        // gear. The second flag in each entry is restoreVelocity, false both when pausing and when
        // resuming.
        var pause = character.Gear<GCharacterRigidbodyPause>()!;
        pause.Pause(true);
        Assert.False(movement.Enabled);
        pause.Pause(false);
        Assert.True(movement.Enabled);
        Assert.Equal(["pause True False", "pause False False"], movement.Calls);
    }

    /// <summary>
    /// Each sub gear is looked up by itself, so one left behind shows which removal failed.
    /// </summary>
    [Fact]
    public void RemovingTheRootGearRemovesItsFourSubGears()
    {
        character.RemoveGear<GCharacterRigidbody>();
        Assert.False(character.HasGear<GCharacterRigidbodyUpdateMove>());
        Assert.False(character.HasGear<GCharacterRigidbodyUpdateRotate>());
        Assert.False(character.HasGear<GCharacterRigidbodyInput>());
        Assert.False(character.HasGear<GCharacterRigidbodyPause>());
    }
}
