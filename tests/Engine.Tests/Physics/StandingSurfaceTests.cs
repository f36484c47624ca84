/*
 * Drops a ball and slides a box on a floor that has a material but no body, and reads the outcome
 * from the velocity of the moving body.
 */
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.PhysicsWorld;

/// <summary>A collider without a body still has its material's surface: a floor can be bouncy or slippery.</summary>
public sealed class StandingSurfaceTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ball_dropped_on_a_bouncy_floor_bounces()
    {
        Solids.Floor().SharedMaterial = new PhysicMaterial("rubber") { Bounciness = 0.8f };
        var ball = Solids.Sphere("ball", new Vector3(0f, 2f, 0f), 0.5f, body: true);

        var rose = false;
        // The ball starts by falling, so an upward speed above 1 can only come from the bounce.
        // The loop stops as soon as it is seen, and 120 steps bound the wait.
        for (var i = 0; i < 120 && !rose; i++)
        {
            host.FixedSteps(1);
            rose = ball.AttachedRigidbody!.Velocity.Y > 1f;
        }

        Assert.True(rose);
    }

    [Fact]
    public void A_frictionless_box_slides_on_a_frictionless_floor_without_slowing()
    {
        var ice = new PhysicMaterial("ice") { DynamicFriction = 0f, StaticFriction = 0f };
        Solids.Floor().SharedMaterial = ice;
        var box = Solids.Box("box", new Vector3(-5f, 0.5f, 0f), Vector3.One, body: true);
        box.SharedMaterial = ice;
        // Lets the box settle on the floor before it gets its speed, so the slide is measured from
        // rest.
        host.FixedSteps(30);
        box.AttachedRigidbody!.Velocity = new Vector3(2f, 0f, 0f);

        host.FixedSteps(50);

        Assert.Equal(2f, box.AttachedRigidbody.Velocity.X, 1e-2f);
    }
}
