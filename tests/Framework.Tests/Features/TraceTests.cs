/*
 * Tests a gear that moves a body along the points of a Waypoint. The gear keeps a current index, a
 * next index and a direction; TraceStep steers the body towards the next point, turns it that way
 * and, on arrival, moves the indices on by the path type. Make builds the path, the ball and the
 * tracer domain. Most tests call the gear's methods directly, while the physics test drives
 * TraceStep from a behaviour's FixedUpdate.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Framework.Tests.Kernel;
using Varnholt.Core;
using Varnholt.Wayrel.Waypoint;

namespace Framework.Tests.Features;

public sealed class TraceTests : IDisposable
{
    sealed class Tracer : ObjectDomain, IWaypointTracer
    {
        public Transform TrWaypointTracer { get; set; } = null!;

        public Rigidbody RbWaypointTracer { get; set; } = null!;

        public Waypoint Waypoint { get; set; } = null!;
    }

    readonly TestHost host = new(KernelScene.With());
    readonly List<(LogLevel, string)> log = [];

    public TraceTests()
    {
        // The boot switches the engine log off; the warning is looked for here.
        Engine.Debug.LogEnabled = true;
        Engine.Debug.Written += (level, line) => log.Add((level, line));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the path with its run-time lines off, then a ball with a body. The tracer has all
    /// three of its references before the gear is added.
    /// </summary>
    static Tracer Make(PathType type, params Vector3[] points)
    {
        var path = new GameObject("path").AddComponent<Waypoint>();
        path.drawLinesAtRuntime = false;
        path.pathType = type;
        path.trPoints = [.. points.Select((p, i) =>
        {
            var point = new GameObject("point" + i).Transform;
            point.Position = p;
            return point;
        })];
        var ball = new GameObject("ball");
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var tracer = new Tracer { TrWaypointTracer = ball.Transform, RbWaypointTracer = ball.AddComponent<Rigidbody>(), Waypoint = path };
        tracer.AddGear<GTrace>();
        return tracer;
    }

    static Vector3[] Three => [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 2f)];

    [Theory]
    [InlineData(PathType.Pingpong, new[] { 1, 2, 1, 0, 1, 2, 1 })]
    [InlineData(PathType.Loop, new[] { 1, 2, 0, 1, 2, 0 })]
    [InlineData(PathType.OneWay, new[] { 1, 2, 2, 2 })]
    [InlineData(PathType.None, new[] { 1, 1, 1 })]
    public void The_next_index_runs_by_the_path_type(PathType type, int[] sequence)
    {
        var trace = Make(type, Three).Gear<GTrace>()!;
        var seen = new List<int> { trace.nextIndex };

        // The first entry of a row is the index before any call, so a row of n entries takes n - 1
        // calls. Pingpong turns at both ends, Loop wraps from 2 to 0, OneWay stays on 2 and None
        // stays on 1.
        for (var i = 1; i < sequence.Length; i++)
        {
            trace.SetNextPoint();
            seen.Add(trace.nextIndex);
        }

        Assert.Equal(sequence, seen);
    }

    [Fact]
    public void A_tracer_starts_between_the_first_two_points_going_forwards_and_OneWay_rests_on_the_last()
    {
        var trace = Make(PathType.OneWay, Three).Gear<GTrace>()!;
        Assert.Equal((0, 1, 1), (trace.currentIndex, trace.nextIndex, trace.indexDirection));

        // The first call gives current 1 and next 2. The second brings current to 2 while next has
        // nowhere further to go, so both rest on the last point.
        trace.SetNextPoint();
        trace.SetNextPoint();

        Assert.Equal((2, 2), (trace.currentIndex, trace.nextIndex));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, false)]
    [InlineData(2f, 0f, 0f, true)]
    [InlineData(2.5f, 0f, 1f, true)]
    [InlineData(-2f, 0f, 0f, true)]
    public void Arrival_is_going_as_far_from_the_last_point_as_the_next_one_lies(float x, float y, float z, bool arrived)
    {
        var trace = Make(PathType.Loop, Three).Gear<GTrace>()!;

        // The arguments are the position, the last point and the next. The two points are 2 apart,
        // so any position at least 2 from the last point has arrived: (2.5, 0, 1) is about 2.69
        // away, and (-2, 0, 0) counts although it lies the opposite way.
        Assert.Equal(arrived, trace.CheckArrival(new Vector3(x, y, z), Vector3.Zero, new Vector3(2f, 0f, 0f)));
    }

    [Fact]
    public void Each_step_steers_the_body_at_one_unit_a_second_on_the_level_keeping_its_fall_and_passes_points_from_above()
    {
        var tracer = Make(PathType.Loop, [new(0f, 0f, 0f), new(0f, 0f, 3f), new(3f, 0f, 3f)]);
        var trace = tracer.Gear<GTrace>()!;
        tracer.TrWaypointTracer.Position = new Vector3(0f, 5f, 0f);
        tracer.RbWaypointTracer.Velocity = new Vector3(0f, -2f, 0f);

        trace.TraceStep();
        // The level part is one unit a second towards (0, 0, 3). The 5 units of height do not tilt
        // it, and the fall of -2 is kept, which gives (0, -2, 1).
        Assert.Equal(new Vector3(0f, -2f, 0f) + Vector3.UnitZ, tracer.RbWaypointTracer.Velocity);

        // Above point 1 but high over it: the level distance counts, so it has arrived.
        tracer.TrWaypointTracer.Position = new Vector3(0f, 5f, 3.01f);
        trace.TraceStep();
        // The level distance from point 0 is 3.01 and the points are 3 apart, so the indices move
        // on from (0, 1) to (1, 2).
        Assert.Equal(1, trace.currentIndex);
        Assert.Equal(2, trace.nextIndex);
    }

    [Theory]
    [InlineData(1f / 60f, 9f)]
    [InlineData(0.25f, 90f)]
    public void The_turn_towards_the_next_point_covers_six_times_the_step_and_never_more_than_the_whole_turn(float frameStep, float degrees)
    {
        // The next point is along +X and the ball faces +Z, so the whole turn is 90 degrees. A
        // step of 1/60 s covers 6/60 of it, 9 degrees; a step of 0.25 s would cover 1.5 turns and
        // is held to one.
        var tracer = Make(PathType.Loop, [new(0f, 0f, 0f), new(3f, 0f, 0f)]);
        host.FrameStep = frameStep;
        // Frames are run after the frame step is set, so that the time step is the row's own when
        // TraceStep reads it.
        host.Step(2);

        tracer.Gear<GTrace>()!.TraceStep();

        Assert.Equal(degrees, tracer.TrWaypointTracer.EulerAngles.Y, 1e-2f);
    }

    [Fact]
    public void A_body_traced_under_physics_reaches_the_points_in_turn()
    {
        var floor = new GameObject("floor");
        // The box is 1 high and centred at -0.5, so its top is at 0 and a ball of radius 0.25
        // rests on it with its centre at 0.25, the height of the points.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var tracer = Make(PathType.Pingpong, [new(0f, 0.25f, 0f), new(0f, 0.25f, 1f), new(1f, 0.25f, 1f)]);
        tracer.TrWaypointTracer.Position = new Vector3(0f, 0.25f, 0f);
        var trace = tracer.Gear<GTrace>()!;
        var driver = tracer.TrWaypointTracer.GameObject.AddComponent<FixedStepCall>();
        driver.Step = trace.TraceStep;
        var reached = new List<int>();
        driver.After = () =>
        {
            // Notes an index only when it changes, since many steps pass on one leg. The count is
            // tested first because an empty list has no last entry.
            if (reached.Count == 0 || reached[^1] != trace.currentIndex)
                reached.Add(trace.currentIndex);
        };

        // Four legs of one unit at one unit a second take about four seconds. At 60 frames a
        // second this runs five, and Take(5) drops whatever is reached after that.
        host.Step(60 * 5);

        Assert.Equal([0, 1, 2, 1, 0], reached.Take(5));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_path_of_fewer_than_two_points_is_not_traced_and_says_so_once(int points)
    {
        var tracer = Make(PathType.Loop, [.. Enumerable.Repeat(Vector3.One, points)]);
        tracer.TrWaypointTracer.Position = new Vector3(4f, 0f, 4f);

        tracer.Gear<GTrace>()!.TraceStep();
        // The second call shows that the warning is not repeated: Assert.Single below fails on two
        // lines.
        tracer.Gear<GTrace>()!.TraceStep();

        Assert.Equal(Vector3.Zero, tracer.RbWaypointTracer.Velocity);
        Assert.Equal(new Vector3(4f, 0f, 4f), tracer.TrWaypointTracer.Position);
        var line = Assert.Single(log);
        Assert.Equal(LogLevel.Warning, line.Item1);
        Assert.Contains("two at least", line.Item2);
    }

    /// <summary>
    /// Runs After in the same fixed step as Step and behind it, so that After sees the index which
    /// Step has just set.
    /// </summary>
    sealed class FixedStepCall : Behaviour
    {
        public Action? Step;
        public Action? After;

        protected internal override void FixedUpdate()
        {
            Step?.Invoke();
            After?.Invoke();
        }
    }
}
