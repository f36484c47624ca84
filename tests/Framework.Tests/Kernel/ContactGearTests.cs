/*
 * Exercises how physics contacts travel from an object's colliders through its module to the gears
 * of the module's domain. ContactModule ties a ContactDomain to the ball, and GContactLog, once
 * added to that domain, turns enters and exits into lines of the domain's Log. The first test
 * drops a ball through a trigger zone onto a floor and compares the whole Log; the second drops a
 * ball with no gear added and expects only that no error arises.
 */
using Engine;
using Engine.Hosting;
using Engine.Physics;
using TestSupport;
using Varnholt.Core;

namespace Framework.Tests.Kernel;

sealed class ContactDomain : ObjectDomain
{
    public readonly List<string> Log = [];
}

sealed class ContactModule : BareModule<ContactDomain>;

sealed class GContactLog : Gear<ContactDomain>, IGCollision, IGTrigger
{
    public void Enter(Collision collision) => Domain.Log.Add($"collision enter {collision.GameObject.Name}");

    /// <summary>
    /// Left empty so that the log holds transitions only, however many steps a contact lasts.
    /// </summary>
    public void Stay(Collision collision)
    {
    }

    public void Exit(Collision collision) => Domain.Log.Add($"collision exit {collision.GameObject.Name}");

    public void Enter(Collider collider) => Domain.Log.Add($"trigger enter {collider.Name}");

    public void Stay(Collider collider)
    {
    }

    public void Exit(Collider collider) => Domain.Log.Add($"trigger exit {collider.Name}");
}

public class ContactGearTests
{
    [Fact]
    public void ContactsOfTheObjectsCollidersReachTheDomainsCollisionAndTriggerGears()
    {
        using var host = new TestHost(KernelScene.With());
        // Makes a frame as long as one fixed physics step, so 60 frames cover 60 such steps of
        // time.
        host.FrameStep = Time.FixedDeltaTime;
        var zone = new GameObject("zone");
        // The zone spans y 1.25 to 1.75 and the floor's top lies at y = 0, so the ball falling
        // from y = 3 has to enter and leave the zone before it lands.
        zone.Transform.Position = new System.Numerics.Vector3(0f, 1.5f, 0f);
        var zoneBox = zone.AddComponent<BoxCollider>();
        (zoneBox.Size, zoneBox.IsTrigger) = (new System.Numerics.Vector3(3f, 0.5f, 3f), true);
        var floor = new GameObject("floor");
        floor.Transform.Position = new System.Numerics.Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(10f, 1f, 10f);
        var ball = new GameObject("ball");
        ball.Transform.Position = new System.Numerics.Vector3(0f, 3f, 0f);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        var module = ball.AddComponent<ContactModule>();
        module.Domain.AddGear<GContactLog>();

        host.Step(60);

        Assert.Equal(["trigger enter zone", "trigger exit zone", "collision enter floor"], module.Domain.Log);
    }

    [Fact]
    public void WithoutTheGearsContactsChangeNothing()
    {
        using var host = new TestHost(KernelScene.With());
        host.FrameStep = Time.FixedDeltaTime;
        var floor = new GameObject("floor");
        floor.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(10f, 1f, 10f);
        var ball = new GameObject("ball");
        ball.Transform.Position = new System.Numerics.Vector3(0f, 1f, 0f);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<ContactModule>();

        host.Step(30);

        host.AssertNoErrors();
    }
}
