/*
 * Exercises a kinematic character motor against small scenes of boxes: ground stability, step
 * climbing, ledges, snapping, overlap recovery, callback order and interpolation. Box and Slope
 * build the scene and Motor places the character. Most tests then call Simulate by hand with a
 * fixed step and read TransientPosition or Ground, so no host frames run; only the interpolation
 * test steps the host. The host still has to exist for each test, and its collected errors are
 * asserted on disposal.
 */
using Engine.Characters;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Characters;

public sealed class KinematicMotorTests : IDisposable
{
    const float Step = 0.02f;

    /// <summary>
    /// Appends a word per callback so that a test can compare their order. It leaves the ref
    /// arguments untouched and accepts each collider, so the motor's own results stand.
    /// </summary>
    sealed class CallLog : ICharacterController
    {
        public readonly List<string> Calls = [];

        public void StepRotation(ref Quaternion rotation, float deltaTime) => Calls.Add("rotation");

        public void StepVelocity(ref Vector3 velocity, float deltaTime) => Calls.Add("velocity");

        public void StepStarting(float deltaTime) => Calls.Add("before");

        public void GroundProbed(float deltaTime) => Calls.Add("grounded");

        public void StepEnded(float deltaTime) => Calls.Add("after");

        public bool CanCollideWith(Collider collider)
        {
            Calls.Add("valid");
            return true;
        }

        public void GroundTouched(Collider collider, Vector3 normal, Vector3 point, ref HitStability stability) => Calls.Add("ground hit");

        public void MoveBlocked(Collider collider, Vector3 normal, Vector3 point, ref HitStability stability) => Calls.Add("move hit");

        public void JudgeStability(Collider collider, Vector3 normal, Vector3 point, Vector3 position, Quaternion rotation, ref HitStability stability) =>
            Calls.Add("stability");

        public void OverlapResolved(Collider collider) => Calls.Add("overlap");
    }

    readonly TestHost host = new(_ => { });

    public void Dispose()
    {
        host.AssertNoErrors();
        host.Dispose();
    }

    static BoxCollider Box(Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var go = new GameObject("box");
        go.Transform.Position = centre;
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// A slab whose top face passes through <paramref name="point"/>, falling towards +x by <paramref name="degrees"/>;
    /// it starts at the point when <paramref name="downhillOnly"/>, else it reaches 10 units either way.
    /// </summary>
    static Vector3 Slope(Vector3 point, float degrees, bool downhillOnly = false)
    {
        // The negative angle about Z tips the up axis towards +x: at 30 degrees the normal becomes
        // (0.5, 0.866, 0), and the surface falls towards +x.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degrees * MathF.PI / 180f);
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var downhill = Vector3.Transform(Vector3.UnitX, rotation);
        // The centre lies half the thickness under the point along the normal. Moving it a further
        // 10, half the length, downhill makes the slab begin at the point.
        Box(point - normal * 0.5f + (downhillOnly ? downhill * 10f : Vector3.Zero), new Vector3(20f, 1f, 20f), rotation);
        return normal;
    }

    static KinematicMotor Motor(Vector3 position)
    {
        var go = new GameObject("character");
        go.Transform.Position = position;
        var motor = go.AddComponent<KinematicMotor>();
        // With interpolation off, the transform does not trail behind the simulated position.
        motor.Interpolate = false;
        return motor;
    }

    [Fact]
    public void TheDefaultsAreA45DegreeSlopeA03StepAndA02Snap()
    {
        var motor = Motor(Vector3.Zero);
        Assert.Equal((45f, 0.3f, 0.2f), (motor.MaxStableSlopeAngle, motor.MaxStepHeight, motor.GroundSnapDistance));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void GroundIsStableUpToTheMaximumSlope(float degrees, bool stable)
    {
        var normal = Slope(Vector3.Zero, degrees);
        // The lower sphere of the capsule has radius 0.5 and its centre 0.5 above the position.
        // This puts that centre 0.501 from the surface along the normal, a gap of 0.001 at any
        // slope angle.
        var motor = Motor(normal * 0.501f - Vector3.UnitY * 0.5f);
        motor.Simulate(Step);
        Assert.True(motor.Ground.FoundAnyGround);
        Assert.Equal(stable, motor.Ground.IsStableOnGround);
        Assert.True(Vector3.Dot(motor.Ground.GroundNormal, normal) > 0.999f);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, false)]
    public void StepsUpToTheMaximumHeightAreClimbed(float height, bool climbed)
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // The front face stands at x = 1 and the top at the given height. 0.3 is exactly the
        // default maximum step, so that row checks that the limit itself is included.
        Box(new Vector3(2f, height / 2f, 0f), new Vector3(2f, height, 4f));
        var motor = Motor(Vector3.Zero);
        // A step at rest lets the motor find the floor before it has to climb.
        motor.Simulate(Step);
        for (var i = 0; i < 20; i++)
        {
            // Set again for each step, because a blocked move may change the velocity. Unhindered,
            // 20 steps of 5 × 0.02 cover 2 units, well past the face.
            motor.Velocity = new Vector3(5f, 0f, 0f);
            motor.Simulate(Step);
        }
        var position = motor.TransientPosition;
        if (climbed)
        {
            Assert.Equal(height, position.Y, 0.02f);
            Assert.True(position.X > 1.5f);
        }
        else
        {
            Assert.Equal(0f, position.Y, 0.02f);
            // A blocked capsule of radius 0.5 stops with its centre near 1 - 0.5 = 0.5.
            Assert.True(position.X < 0.51f);
        }
    }

    [Fact]
    public void AtALedgeTheInnerNormalIsTheFaceUnderfootAndTheOuterTheFaceBeyond()
    {
        Box(new Vector3(-5f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var slope = Slope(Vector3.Zero, 30f, downhillOnly: true);
        // The flat top ends at x = 0, where the slope begins. One step moves just 0.5 × 0.02 =
        // 0.01, so the centre stays over the flat side while the edge is within reach.
        var motor = Motor(new Vector3(-0.03f, 0f, 0f));
        motor.Velocity = new Vector3(0.5f, 0f, 0f);
        motor.Simulate(Step);
        var ground = motor.Ground;
        Assert.True(ground.IsStableOnGround);
        Assert.True(ground.SnappingPrevented);
        Assert.True(Vector3.Dot(ground.InnerGroundNormal, Vector3.UnitY) > 0.999f);
        Assert.True(Vector3.Dot(ground.OuterGroundNormal, slope) > 0.999f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.15f)]
    public void StepsDownAreSnappedToUnlessTheMotorIsForcedOffTheGround(bool unground, float height)
    {
        // The upper level ends at x = 0 with its top at 0.15, a drop smaller than the default snap
        // distance of 0.2.
        Box(new Vector3(-5f, 0.075f, 0f), new Vector3(10f, 0.15f, 10f));
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var motor = Motor(new Vector3(-0.6f, 0.15f, 0f));
        motor.Simulate(Step);
        Assert.True(motor.Ground.IsStableOnGround);
        if (unground)
            motor.ForceUnground(0.1f);
        // One step covers 60 × 0.02 = 1.2, from x = -0.6 to 0.6, which carries the whole radius of
        // 0.5 past the edge. The same Simulate call must also snap down. When forced off, the
        // motor keeps its height, as nothing here gives it a downward velocity.
        motor.Velocity = new Vector3(60f, 0f, 0f);
        motor.Simulate(Step);
        Assert.Equal(height, motor.TransientPosition.Y, 0.02f);
        Assert.Equal(!unground, motor.Ground.IsStableOnGround);
    }

    [Fact]
    public void AnOverlappingStartIsPushedOutBeforeTheMoveAndTheCallbacksComeInTheirOrder()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // The near face is at x = 0.3, so a capsule of radius 0.5 at x = 0 overlaps it by 0.2 and
        // must end at -0.2. The velocity is zero, so the shift comes from overlap recovery alone.
        Box(new Vector3(0.8f, 1f, 0f), new Vector3(1f, 2f, 2f));
        var motor = Motor(new Vector3(0f, 0.001f, 0f));
        var log = new CallLog();
        motor.SetController(log);
        motor.Simulate(Step);
        Assert.Equal(-0.2f, motor.TransientPosition.X, 0.02f);
        // Collider checks are filtered out so that the expected order does not depend on how often
        // the motor asks.
        var calls = log.Calls.Where(c => c != "valid").ToArray();
        Assert.Equal("before", calls[0]);
        Assert.Contains("overlap", calls);
        Assert.Equal(["grounded", "rotation", "velocity", "after"], calls[^4..]);
        // IndexOf gives -1 for a missing entry, so this also fails if no ground hit was reported.
        Assert.True(Array.IndexOf(calls, "overlap") < Array.IndexOf(calls, "ground hit"));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 1f, 0.5f, 0.866f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0.707f, -0.707f)]
    [InlineData(-1f, 0f, 0f, 0.2f, 0.9f, 0.1f)]
    public void TheTangentDirectionIsAUnitVectorInTheSurface(float dx, float dy, float dz, float nx, float ny, float nz)
    {
        var motor = Motor(Vector3.Zero);
        var normal = Vector3.Normalize(new Vector3(nx, ny, nz));
        var tangent = motor.TangentDirection(new Vector3(dx, dy, dz), normal);
        Assert.Equal(1f, tangent.Length(), 4);
        Assert.Equal(0f, Vector3.Dot(tangent, normal), 4);
        // Unit length and a right angle to the normal would also hold for the reversed vector;
        // this rules it out by requiring the same horizontal heading as the input.
        Assert.True(Vector3.Dot(tangent, Vector3.ProjectOnPlane(new Vector3(dx, dy, dz), Vector3.UnitY)) > 0f);
    }

    [Fact]
    public void BetweenStepsTheTransformIsInterpolatedUnlessAPlacementBypassesIt()
    {
        var motor = Motor(Vector3.Zero);
        motor.Interpolate = true;
        // Without the bypass only the simulated position jumps, and the transform stays behind.
        // The next call shows that bypassing is the default.
        motor.SetPosition(new Vector3(1f, 0f, 0f), bypassInterpolation: false);
        Assert.Equal(Vector3.Zero, motor.Transform.Position);
        motor.SetPosition(new Vector3(2f, 0f, 0f));
        Assert.Equal(new Vector3(2f, 0f, 0f), motor.Transform.Position);

        // Frames half as long as a fixed step can end between two steps, where the drawn position
        // should lie behind the simulated one.
        host.FrameStep = Time.FixedDeltaTime / 2f;
        motor.Velocity = new Vector3(10f, 0f, 0f);
        host.Step(3);
        var x = motor.Transform.Position.X;
        Assert.True(x > 2f && x < motor.TransientPosition.X, $"{x} against {motor.TransientPosition.X}");
    }
}
