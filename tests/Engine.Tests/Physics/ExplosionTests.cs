/*
 * Checks the velocity a body gains from an explosion force. Gravity is switched off for each test,
 * so the push is the only thing that moves the box. The usual path is one step, a call to
 * AddExplosionForce, one more step, and a comparison with force times step length, within the
 * tolerance of VectorComparer.
 */
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.PhysicsWorld;

using Physics = Engine.Physics.Physics;

public sealed class ExplosionTests : IDisposable
{
    const float Force = 50f;

    readonly TestHost host = new(_ => { });

    public ExplosionTests() => Physics.Gravity = Vector3.Zero;

    public void Dispose() => host.Dispose();

    /// <summary>A unit box at the origin: the centre's distance is to its nearest face, edge or corner.</summary>
    [Theory]
    [InlineData(-1.5f, 0f, 0f, 2f, 1f, 0.5f)]
    [InlineData(-2.5f, 0f, 0f, 2f, 1f, 0f)]
    [InlineData(-3f, 0f, 0f, 2f, 0f, 0f)]
    [InlineData(-3f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(-100f, 0f, 0f, 0f, 1f, 1f)]
    public void The_push_falls_linearly_to_nothing_at_the_radius(float x, float y, float z, float radius, float dirX, float fraction)
    {
        var body = Solids.Box("box", Vector3.Zero, Vector3.One, body: true).AttachedRigidbody!;
        host.FixedSteps(1);

        body.AddExplosionForce(Force, new Vector3(x, y, z), radius);
        host.FixedSteps(1);

        // With the centre at x = -1.5 the nearest face is at -0.5, so the distance is 1 and a
        // radius of 2 leaves 1 - 1/2 = 0.5 of the force. A radius of 0 means no falloff, even from
        // 100 away. The formula has no mass term, so it holds for a mass of 1.
        Assert.Equal(new Vector3(dirX, 0f, 0f) * Force * fraction * Time.FixedDeltaTime, body.Velocity, new VectorComparer(1e-4f));
    }

    [Fact]
    public void The_direction_runs_from_the_centre_to_the_nearest_point_of_the_bounds_and_turns_the_body()
    {
        var body = Solids.Box("box", Vector3.Zero, Vector3.One, body: true).AttachedRigidbody!;
        host.FixedSteps(1);

        body.AddExplosionForce(Force, new Vector3(-1.5f, 1f, 0f), 0f);
        host.FixedSteps(1);

        // The nearest point is on the edge at (-0.5, 0.5, 0), which gives the direction (1, -0.5,
        // 0). That line misses the box's centre, hence the turn about z.
        var expected = Vector3.Normalize(new Vector3(1f, -0.5f, 0f)) * Force * Time.FixedDeltaTime;
        Assert.Equal(expected, body.Velocity, new VectorComparer(1e-4f));
        Assert.NotEqual(0f, body.Transform.Rotation.Z);
    }

    [Theory]
    [InlineData(0.25f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f)]
    public void From_inside_the_bounds_the_push_runs_to_the_centre_of_mass_or_straight_up(float x, float y, float z, float dirX, float dirY, float dirZ)
    {
        var body = Solids.Box("box", Vector3.Zero, Vector3.One, body: true).AttachedRigidbody!;
        host.FixedSteps(1);

        body.AddExplosionForce(Force, new Vector3(x, y, z), 2f);
        host.FixedSteps(1);

        // A centre inside the bounds counts as distance 0, so the full force acts whatever the
        // radius.
        var distance = 0f;
        var expected = new Vector3(dirX, dirY, dirZ) * Force * (1f - distance / 2f) * Time.FixedDeltaTime;
        Assert.Equal(expected, body.Velocity, new VectorComparer(1e-4f));
    }

    [Fact]
    public void An_explosion_asked_for_before_the_first_step_acts_in_it_and_once()
    {
        var body = Solids.Box("box", Vector3.Zero, Vector3.One, body: true).AttachedRigidbody!;
        body.AddExplosionForce(Force, new Vector3(0f, -1f, 0f), 0f);

        host.FixedSteps(3);

        // Three steps with the force applied in each would give three times this speed, and a lost
        // request would give 0.
        Assert.Equal(Force * Time.FixedDeltaTime, body.Velocity.Y, 1e-4f);
    }
}

/// <summary>
/// Treats vectors as equal when the distance between them is within the tolerance, so the limit is
/// on the whole difference and not on each component.
/// </summary>
sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that compare equal can differ in their bits, so a constant is the hash that keeps
    /// equal values on equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
