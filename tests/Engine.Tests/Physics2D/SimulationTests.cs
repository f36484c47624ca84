/*
 * Runs rigid bodies and hinge joints frame by frame and checks where they end up. Each test has
 * its own TestHost, whose frame step is set to Time.FixedDeltaTime so that frames and physics
 * steps keep pace and a test can measure time by counting frames. Rod makes a body with a box
 * collider, Hinge pins one to the world or to another body, and host.Step then moves them.
 * Expected values come from plain mechanics, with tolerances for the solver's small errors.
 */
using Engine.Hosting;
using Engine.Physics2D;
using Query = Engine.Physics2D.Physics2D;

namespace Engine.Tests.Physics2DQueries;

public sealed class SimulationTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public SimulationTests() => host.FrameStep = Time.FixedDeltaTime;

    public void Dispose() => host.Dispose();

    /// <summary>A rod 0.2 wide and 1 long whose middle is at <paramref name="position"/>, on a body of its own.</summary>
    static Rigidbody2D Rod(string name, Vector3 position, float angleDegrees = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angleDegrees * MathF.PI / 180f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 1f);
        return go.AddComponent<Rigidbody2D>();
    }

    /// <summary>
    /// The anchor is in the body's local space, so (0, 0.5) is the top end of an upright rod. With
    /// no connected body the joint pins that point to the world.
    /// </summary>
    static HingeJoint2D Hinge(Rigidbody2D body, Vector2 anchor, Rigidbody2D? connected = null)
    {
        var joint = body.GameObject.AddComponent<HingeJoint2D>();
        (joint.Anchor, joint.ConnectedBody) = (anchor, connected);
        return joint;
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Kinematic, false)]
    [InlineData(RigidbodyType2D.Static, false)]
    public void Only_a_dynamic_body_falls(RigidbodyType2D type, bool falls)
    {
        var body = Rod("rod", new Vector3(0f, 5f, 2f));
        body.BodyType = type;

        host.Step(31);

        // Falling for 0.6 s covers about 9.81 × 0.36 / 2 = 1.77, so a dynamic body drops from 5 to
        // about 3.2.
        Assert.Equal(falls, body.Transform.Position.Y < 4f);
        // The simulation works in x and y and must leave the depth of the transform alone.
        Assert.Equal(2f, body.Transform.Position.Z);
        // The 0.6 s expected over 31 frames fits 30 steps of 0.02 s. One such step changes the
        // speed by about 0.196, so the tolerance allows for one step more or less.
        if (falls)
            Assert.Equal(-9.81f * 0.6f, body.Velocity.Y, 0.2f);
    }

    [Fact]
    public void A_rod_hinged_to_the_world_at_its_end_swings_about_the_pin()
    {
        // Turned a quarter, the rod lies along x from 0 to 1, pinned at its end at (1, 0).
        var rod = Rod("rod", new Vector3(0.5f, 0f, 0f), 90f);
        // The quarter turn takes the local anchor (0, -0.5) to (0.5, 0); added to the centre (0.5,
        // 0) that gives the pin at (1, 0).
        Hinge(rod, new Vector2(0f, -0.5f));
        var pin = new Vector2(1f, 0f);
        var lowest = float.PositiveInfinity;

        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            var centre = new Vector2(rod.Transform.Position.X, rod.Transform.Position.Y);
            // Checked in every frame, so a joint that gives way in mid-swing is caught even if it
            // recovers later.
            Assert.Equal(0.5f, Vector2.Distance(centre, pin), 0.02f);
            lowest = MathF.Min(lowest, centre.Y);
        }

        // Released level, the rod swings through the point where its centre hangs straight below
        // the pin, half a length down.
        Assert.Equal(-0.5f, lowest, 0.02f);
    }

    [Fact]
    public void A_chain_hangs_from_its_first_link_and_falls_apart_where_a_joint_is_destroyed()
    {
        var links = new List<Rigidbody2D>();
        for (var i = 0; i < 4; i++)
        {
            // Link i has its top at y = -i, just where the link above ends, so the joints start
            // without any stretch.
            var link = Rod($"link {i}", new Vector3(0f, -0.5f - i, 0f));
            Hinge(link, new Vector2(0f, 0.5f), i == 0 ? null : links[i - 1]);
            links.Add(link);
        }
        host.Step(120);
        Assert.Equal(-3.5f, links[3].Transform.Position.Y, 0.05f);

        // This joint holds link 2 to link 1. Links 2 and 3 therefore fall, while links 0 and 1
        // keep hanging from the world.
        Object.Destroy(links[2].GetComponent<HingeJoint2D>()!);
        host.Step(60);

        Assert.Equal(-1.5f, links[1].Transform.Position.Y, 0.05f);
        Assert.True(links[2].Transform.Position.Y < -5f);
        Assert.True(links[3].Transform.Position.Y < -6f);
        Assert.Single(Query.OverlapPointAll(new Vector2(0f, -1.5f)));
    }

    [Fact]
    public void A_joint_pulled_past_its_break_force_breaks_and_is_destroyed()
    {
        var weak = Rod("weak", new Vector3(-2f, -0.5f, 0f));
        weak.Mass = 10f;
        var weakJoint = Hinge(weak, new Vector2(0f, 0.5f));
        // Each rod weighs about 10 × 9.81 = 98 units of force, between the two limits, so hanging
        // still is enough to break the joint at 50 but not the one at 200.
        weakJoint.BreakForce = 50f;
        var strong = Rod("strong", new Vector3(2f, -0.5f, 0f));
        strong.Mass = 10f;
        Hinge(strong, new Vector2(0f, 0.5f)).BreakForce = 200f;

        host.Step(60);

        Assert.True(weakJoint.IsDestroyed);
        Assert.True(weak.Transform.Position.Y < -3f);
        Assert.NotNull(strong.GetComponent<HingeJoint2D>());
        Assert.Equal(-0.5f, strong.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_velocity_set_before_the_first_step_starts_the_body()
    {
        // Without gravity nothing changes the velocity, so it can be compared exactly at the end.
        Query.Gravity = Vector2.Zero;
        var body = Rod("rod", Vector3.Zero);
        body.Velocity = new Vector2(3f, 0f);

        // Moving 3 units at 3 units per second takes 1 s, which fits 50 steps of 0.02 s within
        // these 51 frames.
        host.Step(51);

        Assert.Equal(3f, body.Transform.Position.X, 0.05f);
        Assert.Equal(new Vector2(3f, 0f), body.Velocity);
    }
}
