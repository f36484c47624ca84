/*
 * Checks PathRequester, which takes one request at a time and answers through a callback in the
 * following frame. The shared fixture puts a requester with an open 8 by 8 grid in a running host,
 * and each test then steps frames to let answers arrive. A FoundPath is pooled: it is valid during
 * the callback, and beyond it only while some owner holds it. The tests follow a path through
 * hold, return and reuse.
 */
using Engine.Hosting;
using Engine.Pathfinding;

namespace Engine.Tests.Pathfinding;

public sealed class PathRequesterTests : IDisposable
{
    readonly TestHost host = new(_ => { });
    readonly PathRequester requester;

    public PathRequesterTests()
    {
        requester = new GameObject("agent").AddComponent<PathRequester>();
        requester.Grid = new PathGrid(Vector3.Zero, 8, 8, 1f);
        // Lets the new component get through its first frame before a test makes a request.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_callback_runs_once_in_the_next_frame_and_the_requester_is_busy_until_then()
    {
        var calls = new List<(int Frame, bool Failed, int Points)>();
        requester.Request(new Vector3(0.5f, 0f, 0.5f), new Vector3(3.5f, 0f, 0.5f), path => calls.Add((Time.FrameCount, path.Failed, path.Points.Count)));
        var requestFrame = Time.FrameCount;

        Assert.False(requester.Finished);
        // A second request while one is pending is refused, not queued.
        Assert.Throws<InvalidOperationException>(() => requester.Request(Vector3.Zero, Vector3.One, _ => { }));
        host.Step(3);

        // Stepping three frames yet finding one entry shows that the callback is not repeated. The
        // 4 points are the centres of cells 0 to 3, both ends included.
        Assert.Equal([(requestFrame + 1, false, 4)], calls);
        Assert.True(requester.Finished);
    }

    [Fact]
    public void A_request_made_during_a_frame_is_answered_in_the_following_one()
    {
        // Both start at -1, so the final check fails if the request was never made: asked + 1
        // would be 0.
        var answered = -1;
        var asked = -1;
        var probe = new GameObject("probe").AddComponent<Asker>();
        // Runs inside the probe's Update, unlike the other tests, which make their requests
        // between frames.
        probe.OnAsk = () =>
        {
            asked = Time.FrameCount;
            requester.Request(new Vector3(0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, 2.5f), _ => answered = Time.FrameCount);
        };

        host.Step(3);

        Assert.Equal(asked + 1, answered);
    }

    [Fact]
    public void An_unreachable_goal_completes_as_an_error_without_points()
    {
        // Blocks the whole column x = 4, cutting the grid in two between start and goal.
        for (var z = 0; z < 8; z++)
            requester.Grid!.SetWalkable(4, z, false);
        FoundPath? seen = null;
        var failed = false;
        var count = -1;

        // The values are read inside the callback, since nobody holds the path and it may be
        // emptied once the callback ends.
        requester.Request(new Vector3(0.5f, 0f, 0.5f), new Vector3(6.5f, 0f, 0.5f), path => (seen, failed, count) = (path, path.Failed, path.Points.Count));
        host.Step();

        Assert.NotNull(seen);
        Assert.True(failed);
        Assert.Equal(0, count);
    }

    [Fact]
    public void A_path_nobody_holds_goes_back_to_the_pool_and_a_held_one_stays_until_its_last_return()
    {
        // Plain objects are enough here, as a holder is only a token to tell owners apart.
        var owner = new object();
        var other = new object();
        FoundPath? kept = null;
        requester.Request(new Vector3(0.5f, 0f, 0.5f), new Vector3(2.5f, 0f, 2.5f), path =>
        {
            path.Hold(owner);
            path.Hold(other);
            kept = path;
        });
        host.Step();

        Assert.Equal(2, kept!.HolderCount);
        Assert.Equal(3, kept.Points.Count);
        // An owner may hold a path only once, and below may return it only once, so the count
        // always matches distinct owners.
        Assert.Throws<InvalidOperationException>(() => kept.Hold(owner));
        kept.Return(owner);
        // One holder is left, so the points must still be there.
        Assert.Equal(3, kept.Points.Count);
        Assert.Throws<InvalidOperationException>(() => kept.Return(owner));

        kept.Return(other);

        // The last return empties the path and puts it in the pool; from then on holding it
        // throws.
        Assert.Empty(kept.Points);
        Assert.Throws<InvalidOperationException>(() => kept.Hold(owner));
        FoundPath? next = null;
        requester.Request(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 0.5f), path => next = path);
        host.Step();
        // The next request reuses the very same object, which is why a reference kept after the
        // last return would show another request's path.
        Assert.Same(kept, next);
        Assert.Equal(0, next!.HolderCount);
    }

    [Fact]
    public void A_requester_destroyed_before_the_answer_calls_nothing()
    {
        var called = false;
        requester.Request(Vector3.Zero, Vector3.One, _ => called = true);

        // Destroyed between request and answer, so the pending callback has to be dropped along
        // with the component.
        Object.Destroy(requester.GameObject);
        host.Step(3);

        Assert.False(called);
    }

    sealed class Asker : Behaviour
    {
        public Action? OnAsk;

        protected internal override void Update()
        {
            OnAsk?.Invoke();
            // Cleared after the call so that the request is made in one frame only; an action
            // assigned from within the handler would be lost.
            OnAsk = null;
        }
    }
}
