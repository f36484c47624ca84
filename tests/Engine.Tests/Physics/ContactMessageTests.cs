/*
 * Runs real fixed steps and checks which contact messages reach the components of the objects that
 * touch. Each scene puts a ContactLog on the objects of interest, steps the host and then reads
 * the log as an ordered list of strings. Two logs of one contact are compared by swapping the
 * object names, since each side names the other. FailingReceiver stands beside a log to show that
 * a throw in one receiver leaves the others served.
 */
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.PhysicsWorld;

using Physics = Engine.Physics.Physics;

public sealed class ContactMessageTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_contact_is_entered_once_stays_every_step_and_is_left_once_on_both_sides()
    {
        var floor = Solids.Floor();
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        // The lowest point starts at 0.6 - 0.5 = 0.1 above the floor, so the ball has to fall a
        // little before the contact begins.
        var ball = Solids.Sphere("ball", new Vector3(0f, 0.6f, 0f), 0.5f, body: true);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        host.FixedSteps(30);
        // Lifting the ball by its transform ends the contact; the steps that follow let the exit
        // be reported.
        ball.Transform.Position = new Vector3(0f, 5f, 0f);
        host.FixedSteps(2);

        Assert.Equal("enter floor", ballLog.Entries[0]);
        Assert.Equal("exit floor", ballLog.Entries[^1]);
        // With the first and last entries cut off, only stays may remain, which rules out a second
        // enter or exit in between.
        Assert.All(ballLog.Entries.Skip(1).SkipLast(1), e => Assert.Equal("stay floor", e));
        Assert.True(ballLog.Entries.Count > 20);
        Assert.Equal(ballLog.Entries.Select(e => e.Replace("floor", "ball")), floorLog.Entries);
    }

    [Fact]
    public void A_contact_with_several_shapes_of_one_collider_is_one_contact()
    {
        var ground = new GameObject("ground");
        // The triangles share the diagonal from vertex 0 to vertex 2, which passes through the
        // origin right below the ball.
        ground.AddComponent<MeshCollider>().SharedMesh = new Mesh
        {
            Vertices = [new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, 5f), new(5f, 0f, -5f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        var ball = Solids.Sphere("ball", new Vector3(0f, 0.6f, 0f), 0.5f, body: true);
        var log = ball.GameObject.AddComponent<ContactLog>();

        host.FixedSteps(30);

        // The ball sits on the edge the two triangles share, touching both.
        Assert.Equal("enter ground", log.Entries[0]);
        Assert.All(log.Entries.Skip(1), e => Assert.Equal("stay ground", e));
        // At one message a step, 30 steps give at most 30 entries; a message per triangle would go
        // beyond that.
        Assert.InRange(log.Entries.Count, 20, 30);
    }

    [Fact]
    public void A_body_hears_of_the_contacts_of_its_child_colliders()
    {
        Solids.Floor();
        var root = new GameObject("body");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var rootLog = root.AddComponent<ContactLog>();
        var foot = new GameObject("foot");
        foot.Transform.SetParent(root.Transform, worldPositionStays: false);
        foot.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // The foot's centre is at height 1 - 0.5 = 0.5, so with this radius its lowest point
        // starts 0.25 above the floor. The root has no collider, so what its log holds can come
        // only from the foot.
        foot.AddComponent<SphereCollider>().Radius = 0.25f;
        var footLog = foot.AddComponent<ContactLog>();
        root.AddComponent<Rigidbody>();

        host.FixedSteps(60);

        Assert.Equal("enter floor", rootLog.Entries[0]);
        Assert.Equal(rootLog.Entries, footLog.Entries);
    }

    [Fact]
    public void A_body_passes_through_a_trigger_which_reports_it_entering_staying_and_leaving()
    {
        // The zone fills heights 1.5 to 2.5, between the ball's start at 4 and the height 0 it
        // must have passed by the end.
        var zone = Solids.Box("zone", new Vector3(0f, 2f, 0f), new Vector3(4f, 1f, 4f));
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var ball = Solids.Sphere("ball", new Vector3(0f, 4f, 0f), 0.25f, body: true);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        // Stands at z 4.5 to 5.5, clear of the zone, which ends at z = 2, and of the ball's fall,
        // so its log must stay empty.
        var wall = Solids.Box("wall", new Vector3(0f, 2f, 5f), Vector3.One);
        wall.GameObject.AddComponent<ContactLog>();

        host.FixedSteps(60);

        Assert.True(ball.Transform.Position.Y < 0f);
        Assert.Equal("trigger enter ball", zoneLog.Entries[0]);
        Assert.Equal("trigger exit ball", zoneLog.Entries[^1]);
        Assert.Contains("trigger stay ball", zoneLog.Entries);
        Assert.Equal(zoneLog.Entries.Select(e => e.Replace("ball", "zone")), ballLog.Entries);
        Assert.Empty(wall.GetComponent<ContactLog>()!.Entries);
    }

    [Fact]
    public void Standing_colliders_never_report_each_other_and_a_failing_receiver_does_not_stop_the_rest()
    {
        // Zone and inner box overlap at the origin and neither has a body; the ball, which has
        // one, overlaps both.
        var zone = Solids.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zone.IsTrigger = true;
        var inside = Solids.Box("inside", Vector3.Zero, Vector3.One);
        inside.GameObject.AddComponent<ContactLog>();
        Physics.Gravity = Vector3.Zero;
        var ball = Solids.Sphere("ball", Vector3.Zero, 0.25f, body: true);
        // Added ahead of the log, so a delivery in component order that broke off at the throw
        // would leave the log without its entry.
        ball.GameObject.AddComponent<FailingReceiver>();
        var log = ball.GameObject.AddComponent<ContactLog>();

        host.FixedSteps(2);

        // Only entries about the zone are ruled out, because the inner box may well hear of the
        // ball.
        Assert.DoesNotContain(inside.GetComponent<ContactLog>()!.Entries, e => e.Contains("zone"));
        Assert.Contains("trigger enter zone", log.Entries);
        // The exception must still surface through the host's collected errors instead of
        // vanishing.
        Assert.NotEmpty(host.TakeErrors());
    }

    /// <summary>
    /// Writes one entry per message, so the list keeps both order and count. Trigger messages carry
    /// a prefix that tells them from collisions, and each entry names the other party, not the
    /// owner of the log.
    /// </summary>
    sealed class ContactLog : Behaviour, ICollisionReceiver, ITriggerReceiver
    {
        public List<string> Entries { get; } = [];

        public void OnCollisionEnter(Collision collision) => Entries.Add($"enter {collision.GameObject.Name}");

        public void OnCollisionStay(Collision collision) => Entries.Add($"stay {collision.GameObject.Name}");

        public void OnCollisionExit(Collision collision) => Entries.Add($"exit {collision.GameObject.Name}");

        public void OnTriggerEnter(Collider other) => Entries.Add($"trigger enter {other.Name}");

        public void OnTriggerStay(Collider other) => Entries.Add($"trigger stay {other.Name}");

        public void OnTriggerExit(Collider other) => Entries.Add($"trigger exit {other.Name}");
    }

    /// <summary>
    /// Throws on entering only; the empty stay and exit methods keep later messages from adding
    /// errors of their own.
    /// </summary>
    sealed class FailingReceiver : Behaviour, ITriggerReceiver
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("receiver fault");

        public void OnTriggerStay(Collider other)
        {
        }

        public void OnTriggerExit(Collider other)
        {
        }
    }
}
