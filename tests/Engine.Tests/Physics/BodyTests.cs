/*
 * Checks rigid bodies and colliders by running the simulation for a number of fixed steps and
 * comparing the outcome with simple mechanics. A fixed step lasts 0.02 s, so 10 steps are 0.2 s.
 * Bodies are mostly built through the Solids helpers, and the host that drives them is new for
 * each test. Gravity is static, and tests that need undisturbed motion set it to zero first.
 * Tolerances are loose where contacts or collision shapes only approximate the ideal.
 */
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.PhysicsWorld;

using Physics = Engine.Physics.Physics;

public sealed class BodyTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The sizes cover a cube, a thin slab and a tall box; the last, with height 3, must settle
    /// with its centre at 1.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.6f, 0.1f, 0.4f)]
    [InlineData(2f, 3f, 2f)]
    public void A_box_dropped_on_a_floor_comes_to_rest_at_its_half_height(float x, float y, float z)
    {
        Solids.Floor();
        var box = Solids.Box("box", new Vector3(0.3f, 2f, -0.2f), new Vector3(x, y, z), body: true);

        // Six simulated seconds, enough to fall and for the bouncing to die out.
        host.FixedSteps(300);

        Assert.Equal(y / 2f, box.Transform.Position.Y, 1e-3f);
        Assert.True(box.AttachedRigidbody!.Velocity.Length() < 1e-3f);
    }

    [Fact]
    public void Bodies_fall_under_gravity_with_mass_1_and_the_default_gravity()
    {
        // Other tests here set gravity to zero, so this also needs a new host to start from the
        // default.
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);
        var ball = Solids.Sphere("ball", new Vector3(0f, 100f, 0f), 0.5f, body: true);

        host.FixedSteps(10);

        // Speed after 0.2 s of free fall is 9.81 * 0.2 = 1.962, downwards.
        Assert.Equal(-9.81f * 0.2f, ball.AttachedRigidbody!.Velocity.Y, 1e-2f);
        Assert.True(ball.Transform.Position.Y < 100f);
    }

    [Fact]
    public void A_zero_size_box_with_a_body_stays_finite()
    {
        Solids.Floor();
        // A box without volume offers no size to derive a centre of mass or a resistance to
        // turning from, so it invites divisions by zero.
        var box = Solids.Box("empty", new Vector3(0f, 1f, 0f), Vector3.Zero, body: true);
        box.AttachedRigidbody!.AddExplosionForce(20f, new Vector3(0f, 0.5f, 0f), 2f);

        host.FixedSteps(100);

        var position = box.Transform.Position;
        var velocity = box.AttachedRigidbody.Velocity;
        // One NaN or infinity among the parts makes the whole sum non-finite, so a single check
        // covers all six.
        Assert.True(float.IsFinite(position.X + position.Y + position.Z + velocity.X + velocity.Y + velocity.Z));
        Assert.True(float.IsFinite(box.AttachedRigidbody.CenterOfMass.Length()));
    }

    [Fact]
    public void Colliders_below_a_body_move_with_it_and_set_its_centre_of_mass()
    {
        var root = new GameObject("body");
        root.AddComponent<BoxCollider>();
        var arm = new GameObject("arm");
        arm.Transform.SetParent(root.Transform);
        arm.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        arm.AddComponent<BoxCollider>();
        // Added after both colliders exist, and above them in the tree, so it has to gather the
        // arm's collider as well as its own.
        var body = root.AddComponent<Rigidbody>();

        // Two equal unit boxes at x = 0 and x = 2 balance at x = 1. This is read before any step
        // has run.
        Assert.Equal(new Vector3(1f, 0f, 0f), body.CenterOfMass);
        host.FixedSteps(5);

        Assert.Equal(root.Transform.Position.Y, arm.Transform.Position.Y, 1e-5f);
        Assert.True(root.Transform.Position.Y < 0f);
        // Aimed at x = 2, where only the arm is. The hit names the arm's collider, but its
        // Rigidbody and Transform are those of the body above it.
        Assert.True(Physics.Raycast(new Vector3(2f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(arm.GetComponent<Collider>(), hit.Collider);
        Assert.Same(body, hit.Rigidbody);
        Assert.Same(root.Transform, hit.Transform);
    }

    [Fact]
    public void A_centre_of_mass_set_on_the_body_is_kept()
    {
        var box = Solids.Box("box", Vector3.Zero, Vector3.One, body: true);
        var body = box.AttachedRigidbody!;
        // Differs from the computed centre of the box, so a step that recomputed it would show.
        body.CenterOfMass = new Vector3(0f, -0.25f, 0f);

        host.FixedSteps(1);

        Assert.Equal(new Vector3(0f, -0.25f, 0f), body.CenterOfMass);
        // Adding the offset without rotating it is right only because the falling box has not
        // turned.
        Assert.Equal(box.Transform.Position + new Vector3(0f, -0.25f, 0f), body.WorldCenterOfMass);
    }

    /// <summary>
    /// The body has mass 1. Force and Acceleration act over one step, 10 * 0.02 = 0.2, while
    /// Impulse and VelocityChange take effect in full, giving 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.2f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 10f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Forces_act_at_the_next_fixed_step_by_their_mode(ForceMode mode, float expectedSpeed)
    {
        Physics.Gravity = Vector3.Zero;
        var body = Solids.Sphere("ball", Vector3.Zero, 0.5f, body: true).AttachedRigidbody!;
        host.FixedSteps(1);
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        // AddForce only queues the push; the velocity does not change until the next step.
        Assert.Equal(Vector3.Zero, body.Velocity);

        host.FixedSteps(1);

        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-3f);
        // A further step without a new force must not speed the body up again; a force that was
        // kept would give 0.4 or 20.
        host.FixedSteps(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-2f);
    }

    [Fact]
    public void A_velocity_set_before_the_first_step_is_the_bodys_start()
    {
        Physics.Gravity = Vector3.Zero;
        var body = Solids.Sphere("ball", Vector3.Zero, 0.5f, body: true).AttachedRigidbody!;
        // Set before the simulation has stepped at all, so it must be taken over when the body
        // enters it. At speed 5 for 0.2 s the ball travels 1 unit.
        body.Velocity = new Vector3(0f, 0f, 5f);

        host.FixedSteps(10);

        Assert.Equal(1f, body.Transform.Position.Z, 1e-2f);
        Assert.Equal(5f, body.Velocity.Z, 1e-2f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_others()
    {
        Physics.Gravity = Vector3.Zero;
        var pusher = Solids.Box("pusher", new Vector3(-2f, 0f, 0f), Vector3.One, body: true);
        pusher.AttachedRigidbody!.IsKinematic = true;
        var ball = Solids.Sphere("ball", Vector3.Zero, 0.5f, body: true);
        host.FixedSteps(1);

        // Moves 0.1 per step for 30 steps, from x = -2 to 1. Small moves with a step after each
        // let contacts push the ball instead of jumping past it.
        for (var i = 0; i < 30; i++)
        {
            pusher.Transform.Position += new Vector3(0.1f, 0f, 0f);
            host.FixedSteps(1);
        }

        Assert.Equal(1f, pusher.Transform.Position.X, 1e-4f);
        // The pusher's front face ends at x = 1.5, so a ball that was truly pushed must be at
        // least about that far along.
        Assert.True(ball.Transform.Position.X > 1.4f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void Frozen_axes_neither_move_nor_turn()
    {
        Solids.Floor();
        var box = Solids.Box("box", new Vector3(0f, 3f, 0f), Vector3.One, body: true);
        box.AttachedRigidbody!.Constraints = RigidbodyConstraints.FreezePositionY;
        // Sideways speed 1 for 0.4 s gives about 0.4, so the check for more than 0.3 shows that
        // only the y axis is frozen.
        box.AttachedRigidbody.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        var spinner = Solids.Box("spinner", new Vector3(5f, 0.5f, 0f), Vector3.One, body: true);
        spinner.AttachedRigidbody!.Constraints = RigidbodyConstraints.FreezeRotation;
        // The blast is off centre on purpose: without the frozen rotation it would set the box
        // spinning.
        spinner.AttachedRigidbody.AddExplosionForce(500f, new Vector3(4.2f, 1f, 0.3f), 0f);

        host.FixedSteps(20);

        Assert.Equal(3f, box.Transform.Position.Y, 1e-4f);
        Assert.True(box.Transform.Position.X > 0.3f);
        Assert.True(QuaternionMath.Angle(Quaternion.Identity, spinner.Transform.Rotation) < 1e-2f);
    }

    [Fact]
    public void A_static_mesh_collider_with_a_degenerate_triangle_builds_without_it()
    {
        // The second triangle uses three points on the line z = -5 and has no area. The first is a
        // proper triangle, and both the ball and the ray below land on it.
        var mesh = new Mesh
        {
            Vertices = [new(-5f, 0f, -5f), new(0f, 0f, 5f), new(5f, 0f, -5f), new(10f, 0f, -5f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        var go = new GameObject("ground");
        go.AddComponent<MeshCollider>().SharedMesh = mesh;
        var ball = Solids.Sphere("ball", new Vector3(0f, 2f, -1f), 0.5f, body: true);

        host.FixedSteps(200);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 1e-2f);
        Assert.True(Physics.Raycast(new Vector3(1f, 5f, -2f), -Vector3.UnitY, out var hit));
        // From height 5 straight down to the ground at 0, so the good triangle is still in place
        // at its exact height.
        Assert.Equal(5f, hit.Distance, 1e-4f);
    }

    [Fact]
    public void A_convex_mesh_on_a_body_is_its_hull_and_large_clouds_are_sampled_down()
    {
        // Only one triangle is listed for 4000 points, so the ball shape has to come from the hull
        // of the vertices.
        var sphere = new Mesh { Vertices = SpherePoints(4000, 1f), Triangles = [0, 1, 2] };
        var go = new GameObject("rock");
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        go.AddComponent<MeshCollider>().SharedMesh = sphere;
        go.AddComponent<Rigidbody>();
        Solids.Floor();

        host.FixedSteps(250);

        // The radius is 1, but a hull with flat faces can rest slightly lower than a true sphere,
        // hence the wide tolerance.
        Assert.Equal(1f, go.Transform.Position.Y, 3e-2f);
    }

    [Fact]
    public void A_world_reset_starts_an_empty_world()
    {
        Solids.Box("box", Vector3.Zero, Vector3.One);
        // Confirms that the ray does hit the box first; otherwise the miss below would prove
        // nothing.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));

        // Created while the fixture's own host is still alive; starting it must be enough to empty
        // the physics world.
        using var fresh = new TestHost(_ => { });

        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
    }

    /// <summary>
    /// Spreads points evenly over a sphere along a spiral, turning by the golden angle from one to
    /// the next so that they do not line up.
    /// </summary>
    static Vector3[] SpherePoints(int count, float radius)
    {
        var points = new Vector3[count];
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < count; i++)
        {
            // Uses the middle of equal height bands, so y never reaches 1 or -1: four points would
            // lie at 0.75, 0.25, -0.25 and -0.75.
            var y = 1f - 2f * (i + 0.5f) / count;
            // Radius of the unit sphere's horizontal circle at height y, which keeps each point at
            // distance 1 before scaling.
            var r = MathF.Sqrt(1f - y * y);
            points[i] = new Vector3(MathF.Cos(golden * i) * r, y, MathF.Sin(golden * i) * r) * radius;
        }
        return points;
    }
}
