/*
 * Tests the path gears of a domain: a searcher that asks a requester for paths, and a direction
 * gear that walks the waypoints of the path held. The two share state through the agent's
 * PathfindingData: an accepted completion puts the path and index 0 there, and a direction call
 * reads them and moves the index on. No real search runs, since the fake requester stores the
 * callback and the test completes it by hand. The constructor wires the data, adds the root gear,
 * which brings both others, and steps to the first frame, so tests count time from 0.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Pathfinding;
using Varnholt.Core;
using Varnholt.Features;

namespace Framework.Tests.Features;

public sealed class PathfindingTests : IDisposable
{
    sealed class Agent : ObjectDomain, IPathfinding
    {
        public PathfindingData PathfindingData { get; } = new();
    }

    /// <summary>Answers when the test says so, with the path the test makes.</summary>
    sealed class FakeRequester : IPathRequester
    {
        /// <summary>
        /// Set by the test alone; Request leaves it as it is. While it is false the searcher
        /// answers AlreadySearching.
        /// </summary>
        public bool Finished { get; set; } = true;

        public List<(Vector3 Start, Vector3 Goal)> Requests { get; } = [];

        public Action<FoundPath>? Pending { get; private set; }

        /// <summary>
        /// Only records the call and keeps the callback, so the test decides in which frame, if at
        /// all, the answer comes.
        /// </summary>
        public void Request(Vector3 start, Vector3 goal, Action<FoundPath> onComplete)
        {
            Requests.Add((start, goal));
            Pending = onComplete;
        }
    }

    readonly TestHost host = new(_ => { });
    readonly Agent agent = new();
    readonly FakeRequester requester = new();

    public PathfindingTests()
    {
        // The data is filled before the gear is added and initialised, so both steps find the
        // shared data and the requester in place.
        agent.PathfindingData.sharedData = new PathfindingSharedData();
        agent.PathfindingData.requester = requester;
        agent.AddGear<GPathfinding>();
        agent.Gear<GPathfinding>()!.Init();
        // Unscaled time 0.25 s a frame, from 0 at the first frame.
        host.FrameStep = 0.25f;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    PathfindingData Data => agent.PathfindingData;

    GSearchPath Searcher => agent.Gear<GSearchPath>()!;

    GComputeDirection Direction => agent.Gear<GComputeDirection>()!;

    static FoundPath MakePath(bool failed, params Vector3[] points)
    {
        var path = PathPool.Take();
        path.Failed = failed;
        path.PointList.AddRange(points);
        return path;
    }

    /// <summary>Completes as a requester does: holding the path through the callback only.</summary>
    void Complete(FoundPath path)
    {
        // This hold lasts for the callback only. After the return just the searcher's own hold can
        // remain, which is why the tests read a count of 1 on an accepted path and 0 on a rejected
        // one.
        path.Hold(requester);
        Searcher.OnComplete(path);
        path.Return(requester);
    }

    [Fact]
    public void Searches_are_refused_until_a_second_from_the_start_and_then_from_each_completion()
    {
        var statuses = new List<(float, StatusCode)>();
        // The five frames stand at 0, 0.25, 0.5, 0.75 and 1 s. The first four are refused without
        // reaching the requester, so Pending stays null until the search at 1 s is accepted.
        for (var frame = 0; frame < 5; frame++)
        {
            statuses.Add((Time.UnscaledTime, Searcher.Search(Vector3.Zero, Vector3.One)));
            if (requester.Pending is { } pending)
            {
                // The accepted search is made to look unfinished, so a second call in the same
                // frame gives AlreadySearching. The flag goes back before the completion, or later
                // searches would get that answer too.
                requester.Finished = false;
                statuses.Add((Time.UnscaledTime, Searcher.Search(Vector3.Zero, Vector3.One)));
                requester.Finished = true;
                var path = MakePath(false, Vector3.One);
                path.Hold(requester);
                pending(path);
                path.Return(requester);
            }
            host.Step();
        }

        Assert.Equal(
            [(0f, StatusCode.SearchInterval), (0.25f, StatusCode.SearchInterval), (0.5f, StatusCode.SearchInterval),
             (0.75f, StatusCode.SearchInterval), (1f, StatusCode.Success), (1f, StatusCode.AlreadySearching)],
            statuses);
        Assert.Equal(1f, Data.timeLastSearchForPath);
        // The loop's last step left the clock at 1.25 s. Two more make 1.75 s, only 0.75 s after
        // the completion at 1 s, so the search is refused; one more makes 2 s and it is accepted.
        host.Step(2);
        Assert.Equal(StatusCode.SearchInterval, Searcher.Search(Vector3.Zero, Vector3.One));
        host.Step();
        Assert.Equal(StatusCode.Success, Searcher.Search(Vector3.Zero, Vector3.One));
    }

    [Fact]
    public void A_running_search_is_reported_before_the_interval_is_looked_at()
    {
        // The clock is at 0, where the interval would refuse the search as well. Getting
        // AlreadySearching shows which check comes first.
        requester.Finished = false;

        Assert.Equal(StatusCode.AlreadySearching, Searcher.Search(Vector3.Zero, Vector3.One));
        Assert.Empty(requester.Requests);
    }

    [Fact]
    public void An_accepted_search_clears_the_end_flag_and_asks_from_start_to_goal()
    {
        // Four frames of 0.25 s bring the clock to 1 s, the earliest time at which a search is
        // accepted.
        host.Step(4);
        Data.hasReachedEndOfPath = true;

        Assert.Equal(StatusCode.Success, Searcher.Search(new Vector3(1f, 0f, 2f), new Vector3(3f, 0f, 4f)));

        Assert.False(Data.hasReachedEndOfPath);
        Assert.Equal([(new Vector3(1f, 0f, 2f), new Vector3(3f, 0f, 4f))], requester.Requests);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_completion_with_an_error_or_without_points_keeps_the_held_path_and_index_but_restarts_the_interval(bool failed, int points)
    {
        var first = MakePath(false, Vector3.Zero, Vector3.UnitX, 2f * Vector3.UnitX);
        Complete(first);
        Data.indexWaypoint = 2;
        // Moves the clock to 0.5 s, so the time stored by the second completion differs from the 0
        // stored by the first.
        host.Step(2);

        // Each row has one defect only: a failed path that does have two points, or a path that
        // succeeded with none. Either is enough for rejection.
        var bad = MakePath(failed, [.. Enumerable.Repeat(Vector3.One, points)]);
        Complete(bad);

        Assert.Same(first, Data.path);
        Assert.Equal(2, Data.indexWaypoint);
        Assert.Equal(0.5f, Data.timeLastSearchForPath);
        Assert.Equal(1, first.HolderCount);
        Assert.Equal(0, bad.HolderCount);
    }

    [Fact]
    public void A_good_completion_replaces_the_held_path_returns_the_old_one_and_starts_at_waypoint_0()
    {
        var first = MakePath(false, Vector3.Zero, Vector3.UnitX);
        Complete(first);
        Data.indexWaypoint = 1;
        // Taken while the first path is still held, so the two are different objects and the
        // checks below can tell them apart.
        var second = MakePath(false, Vector3.UnitZ);

        Complete(second);

        Assert.Same(second, Data.path);
        Assert.Equal(0, Data.indexWaypoint);
        Assert.Equal(1, second.HolderCount);
        Assert.Empty(first.Points);
        Assert.Equal(0, first.HolderCount);
    }

    [Fact]
    public void Without_a_path_both_directions_report_it_and_leave_the_direction_alone()
    {
        // An unlikely value, so that any write to the direction, even of zero, would show.
        var dir = new Vector3(7f, 8f, 9f);

        Assert.Equal(StatusCode.NotHadPath, Direction.Compute(Vector3.Zero, ref dir));
        Assert.Equal(StatusCode.NotHadPath, Direction.ComputeAbsolutelyProceedXZ(Vector3.Zero, Vector3.UnitZ, ref dir));
        Assert.Equal(new Vector3(7f, 8f, 9f), dir);
    }

    [Fact]
    public void Standing_near_every_remaining_waypoint_reaches_the_end_and_points_at_the_last()
    {
        // The points lie 0.1, 0.2 and 0.25 from the origin, all near enough to count as reached.
        // The index stops on the last one, 2, instead of running past the list.
        Complete(MakePath(false, new Vector3(0.1f, 0f, 0f), new Vector3(0f, 0f, 0.2f), new Vector3(0.25f, 0f, 0f)));
        var dir = Vector3.Zero;

        Assert.Equal(StatusCode.Success, Direction.Compute(Vector3.Zero, ref dir));

        Assert.Equal(2, Data.indexWaypoint);
        Assert.True(Data.hasReachedEndOfPath);
        Assert.Equal(Vector3.UnitX, dir);

        // Only five millionths of a unit remain to the last point. That is too short to give a
        // direction, so the result is zero, not a unit vector.
        Direction.Compute(new Vector3(0.25f, 0f, 0.000005f), ref dir);
        Assert.Equal(Vector3.Zero, dir);
    }

    [Fact]
    public void Compute_stops_at_the_first_waypoint_not_yet_reached()
    {
        // The point 0.2 away is passed and the one 3 away is not, so the walk ends at index 1 and
        // the direction is +Z.
        Complete(MakePath(false, new Vector3(0.2f, 0f, 0f), new Vector3(0f, 0f, 3f), new Vector3(5f, 0f, 3f)));
        var dir = Vector3.Zero;

        Direction.Compute(Vector3.Zero, ref dir);

        Assert.Equal(1, Data.indexWaypoint);
        Assert.False(Data.hasReachedEndOfPath);
        Assert.Equal(Vector3.UnitZ, dir);
    }

    [Theory]
    // Exactly at right angles is accepted; a little behind is passed over.
    [InlineData(1f, 0f, 0f, 0)]
    [InlineData(-1f, 0f, 0f, 0)]
    [InlineData(1f, 0f, -0.01f, 1)]
    // Straight above has no level direction: its angle counts as 0 and its distance decides.
    [InlineData(0f, 1f, 0f, 0)]
    [InlineData(0f, 0.2f, 0f, 1)]
    public void The_forward_only_direction_accepts_turns_up_to_90_degrees_and_a_point_overhead(float x, float y, float z, int index)
    {
        // Forward is +Z and the second point lies ahead, so a first point that is passed over
        // gives index 1. In the third row (1, 0, -0.01) is about 90.6 degrees off and is passed.
        Complete(MakePath(false, new Vector3(x, y, z), new Vector3(0f, 2f, 5f)));
        var dir = Vector3.Zero;

        Assert.Equal(StatusCode.Success, Direction.ComputeAbsolutelyProceedXZ(Vector3.Zero, Vector3.UnitZ, ref dir));

        Assert.Equal(index, Data.indexWaypoint);
        Assert.Equal(Vector3.Normalize(Data.path!.Points[index]), dir);
    }

    [Fact]
    public void The_forward_only_direction_passes_everything_behind_to_the_end_and_keeps_the_height()
    {
        // All three points lie behind +Z. The last is used although it is behind too: (0, 3, -4)
        // has length 5, which gives (0, 0.6, -0.8) with the height kept.
        Complete(MakePath(false, new Vector3(0f, 0f, -2f), new Vector3(1f, 0f, -3f), new Vector3(0f, 3f, -4f)));
        var dir = Vector3.Zero;

        Direction.ComputeAbsolutelyProceedXZ(Vector3.Zero, Vector3.UnitZ, ref dir);

        Assert.Equal(2, Data.indexWaypoint);
        Assert.True(Data.hasReachedEndOfPath);
        Assert.Equal(new Vector3(0f, 0.6f, -0.8f), dir);
    }

    [Fact]
    public void The_root_gear_adds_and_removes_both_sub_gears_and_Init_clears_the_end_flag()
    {
        Data.hasReachedEndOfPath = true;
        agent.Gear<GPathfinding>()!.Init();
        Assert.False(Data.hasReachedEndOfPath);

        // The test added only the root gear, so the two sub gears can go only by the root's own
        // removal.
        agent.RemoveGear<GPathfinding>();

        Assert.False(agent.HasGear<GSearchPath>());
        Assert.False(agent.HasGear<GComputeDirection>());
    }
}
