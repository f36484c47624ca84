/*
 * Drives the camera gears through a holder with a bare Transform and checks the pose that comes
 * out. The gears share the holder's CameraHolderData: Init sets up the default work, Update moves
 * the targets by the deltas and eases the current values towards them, Set jumps, and Change and
 * ReturnToDefault swap the current work. Init has to come first, since the gears do nothing before
 * it. The easing depends on the frame time, so tests call FrameTime ahead of the updates they
 * measure.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Core;
using Varnholt.Features;

namespace Framework.Tests.Features;

public sealed class CameraWorkTests : IDisposable
{
    /// <summary>
    /// The least a holder needs: a domain that gears can be added to, and the data object through
    /// which they share their state.
    /// </summary>
    sealed class Holder : ObjectDomain, ICameraHolder
    {
        public CameraHolderData CameraHolderData { get; } = new();
    }

    readonly TestHost host = new(_ => { });
    readonly Holder holder = new();
    readonly Transform trSelf = new GameObject("holder").Transform;
    readonly Transform trTarget = new GameObject("target").Transform;

    public CameraWorkTests()
    {
        holder.CameraHolderData.trSelf = trSelf;
        holder.AddGear<GCameraWork>();
    }

    public void Dispose() => host.Dispose();

    GCameraWork Work => holder.Gear<GCameraWork>()!;

    /// <summary>
    /// Null until Init has run, so use it only after that.
    /// </summary>
    CameraWorkData Current => holder.CameraHolderData.cameraWorkData!;

    /// <summary>Two frames of <paramref name="frameStep"/>, so that the frame time read by the gears is that step.</summary>
    void FrameTime(float frameStep)
    {
        host.FrameStep = frameStep;
        host.Step(2);
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The angle is first brought into the range above -180 up to and including 180, then scaled by
    /// the factor held to 0 to 1. For 190 and 0.5 that is -170 times 0.5, or -85; -180 becomes 180;
    /// a factor of 2 counts as 1 and -1 as 0.
    /// </summary>
    [Theory]
    [InlineData(270f, 1f, -90f)]
    [InlineData(180f, 1f, 180f)]
    [InlineData(-180f, 1f, 180f)]
    [InlineData(-190f, 1f, 170f)]
    [InlineData(190f, 0.5f, -85f)]
    [InlineData(720f + 30f, 2f, 30f)]
    [InlineData(30f, -1f, 0f)]
    public void LerpAngle_wraps_the_difference_to_the_short_way_and_clamps_the_factor(float b, float t, float expected) =>
        Assert.Equal(expected, CameraWorkMath.LerpAngle(b, t), 1e-4f);

    [Fact]
    public void Init_measures_the_angles_from_the_euler_angles_in_0_to_360()
    {
        // Yawed 10 degrees to the left of +z and looking down 30 degrees.
        trSelf.Position = new Vector3(0f, 5f, -10f * MathF.Sqrt(3f) / 2f);
        // Turns position and rotation together, so the holder has a yaw but no pitch yet. The lift
        // of 30 expected below comes from where it stands: 5 up at a distance of 10 is a sine of
        // 0.5.
        trSelf.RotateAround(Vector3.Zero, Vector3.UnitY, -10f);

        Work.Init(trTarget, new CameraWorkSettings());

        Assert.Same(holder.CameraHolderData.cameraWorkDataDefault, Current);
        Assert.Equal(350f, Current.degRotate, 1e-2f);
        Assert.Equal(350f, Current.degRotateTarget, 1e-2f);
        Assert.Equal(30f, Current.degLift, 1e-2f);
        Assert.Equal(10f, Current.distanceZoom, 1e-3f);
        Assert.Equal(Vector3.Zero, Current.posTarget);
    }

    [Fact]
    public void A_rotation_target_270_degrees_away_is_turned_as_minus_90()
    {
        trSelf.Position = new Vector3(0f, 0f, -10f);
        Work.Init(trTarget, new CameraWorkSettings());
        // At 0.2 s a frame the easing factor reaches 1, so a single update goes all the way to the
        // target.
        FrameTime(0.2f);

        // Rotation moves 30 degrees per unit of delta, so this asks for 270. The short way there
        // is -90, which puts the holder at +x looking along -x.
        Work.Update(270f / 30f, 0f, 0f);

        Assert.Equal(-90f, Current.degRotate, 1e-3f);
        Near(new Vector3(10f, 0f, 0f), trSelf.Position);
        Near(-Vector3.UnitX, trSelf.Forward);
    }

    /// <summary>
    /// With crossed limits the minimum wins: a delta of -5 asks for 150, the maximum cuts that to
    /// 10, and the minimum lifts it to 20. With 90 and 0, the same delta stops at 90 and a delta of
    /// 5 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 5f, 20f)]
    [InlineData(10f, 20f, -5f, 20f)]
    [InlineData(90f, 0f, -5f, 90f)]
    [InlineData(90f, 0f, 5f, 0f)]
    public void Lift_targets_are_clamped_to_the_maximum_first_then_the_minimum(float max, float min, float delta, float expected)
    {
        trSelf.Position = new Vector3(0f, 0f, -10f);
        Work.Init(trTarget, new CameraWorkSettings { degLiftMax = max, degLiftMin = min });
        FrameTime(1f / 60f);

        Work.Update(0f, delta, 0f);

        // The target takes the delta at once and is not eased, so it can be compared exactly even
        // at this short frame time.
        Assert.Equal(expected, Current.degLiftTarget);
    }

    /// <summary>
    /// Starts at a distance of 5. In the first row nothing is asked for, yet 5 is cut to the
    /// maximum of 1 and then raised to the minimum of 2, so the limits act without a delta too.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0f, 2f)]
    [InlineData(10f, 0.2f, -1f, 0.2f)]
    [InlineData(10f, 0.2f, 1f, 10f)]
    public void Zoom_targets_are_clamped_to_the_maximum_first_then_the_minimum(float max, float min, float delta, float expected)
    {
        trSelf.Position = new Vector3(0f, 0f, -5f);
        Work.Init(trTarget, new CameraWorkSettings { distanceZoomMax = max, distanceZoomMin = min });
        FrameTime(0.2f);

        Work.Update(0f, 0f, delta);

        Assert.Equal(expected, Current.distanceZoomTarget);
        Assert.Equal(expected, Current.distanceZoom, 1e-4f);
        // The holder moved along its viewing line to that distance, facing the target still.
        Near(new Vector3(0f, 0f, -expected), trSelf.Position);
    }

    [Fact]
    public void Lift_turns_about_the_holders_current_right_axis_round_the_pivot()
    {
        trSelf.Position = new Vector3(0f, 0f, -10f);
        Work.Init(trTarget, new CameraWorkSettings());
        FrameTime(0.2f);
        // Turning by 90 first moves the holder onto the world x axis, where a lift about that axis
        // would not move it at all. Only a lift about its own right axis can pass the checks
        // below.
        Work.Update(90f / 30f, 0f, 0f);
        Near(new Vector3(-10f, 0f, 0f), trSelf.Position);

        // A negative delta raises the target: 30 degrees up, about the right axis that now runs along -z.
        Work.Update(0f, -1f, 0f);

        Assert.Equal(30f, Current.degLift, 1e-3f);
        Near(new Vector3(-10f * MathF.Sqrt(3f) / 2f, 5f, 0f), trSelf.Position);
        Near(Vector3.Normalize(-trSelf.Position), trSelf.Forward);
        Assert.Equal(30f, trSelf.EulerAngles.X, 1e-2f);
    }

    [Fact]
    public void Set_jumps_lift_and_rotation_but_only_aims_the_zoom_which_the_updates_then_approach()
    {
        trSelf.Position = new Vector3(0f, 0f, -10f);
        Work.Init(trTarget, new CameraWorkSettings());
        FrameTime(0.1f);

        // The arguments are rotation, lift and zoom. The lift of 120 is cut to 90, so the holder
        // ends straight above the target, still 10 away.
        Work.Set(90f, 120f, 4f);

        Assert.Equal(90f, Current.degLift);
        Assert.Equal(90f, Current.degRotate);
        Assert.Equal(4f, Current.distanceZoomTarget);
        Assert.Equal(10f, Current.distanceZoom, 1e-3f);
        Near(new Vector3(0f, 10f, 0f), trSelf.Position);

        // Half the remaining distance per update, at 5 per second over 0.1 s.
        Work.Update(0f, 0f, 0f);
        Assert.Equal(7f, Current.distanceZoom, 1e-3f);
        Work.Update(0f, 0f, 0f);
        Assert.Equal(5.5f, Current.distanceZoom, 1e-3f);
        Near(new Vector3(0f, 5.5f, 0f), trSelf.Position);
    }

    [Fact]
    public void Updates_without_deltas_follow_a_moving_target_and_move_the_holder_by_as_much_as_the_pivot()
    {
        trSelf.Position = new Vector3(0f, 0f, -10f);
        Work.Init(trTarget, new CameraWorkSettings());
        FrameTime(0.1f);

        trTarget.Position = new Vector3(4f, 0f, 0f);
        // At 0.1 s half the gap of 4 is closed: the pivot moves by 2 along x and the holder by the
        // same 2, which keeps their distance.
        Work.Update(0f, 0f, 0f);

        Near(new Vector3(2f, 0f, 0f), Current.posTarget);
        Near(new Vector3(2f, 0f, -10f), trSelf.Position);
    }

    [Fact]
    public void Change_switches_to_a_new_work_and_ReturnToDefault_restores_the_defaults_last_targets()
    {
        trSelf.Position = new Vector3(0f, 0f, -10f);
        var settings = new CameraWorkSettings();
        Work.Init(trTarget, settings);
        FrameTime(0.2f);
        // Leaves a lift target of 30 in the default work, so that its return can be told apart
        // from a fresh start.
        Work.Update(0f, -1f, 0f);
        var defaultWork = Current;
        var other = new GameObject("other").Transform;
        other.Position = new Vector3(0f, 0f, 10f);
        var close = new CameraWorkSettings { degLiftMax = 10f };

        Work.Change(close, other, 45f, 60f, 3f);

        Assert.NotSame(defaultWork, Current);
        Assert.Same(close, holder.CameraHolderData.cameraWorkSettings);
        Assert.Same(other, Current.trTarget);
        // The lift passed to Change stands as given, above the maximum of 10 in the new settings.
        Assert.Equal(60f, Current.degLiftTarget);
        Assert.Equal(other.Position, Current.posTarget);
        Near(Vector3.Normalize(other.Position - trSelf.Position), trSelf.Forward);

        Work.ReturnToDefault();

        Assert.Same(defaultWork, Current);
        Assert.Same(settings, holder.CameraHolderData.cameraWorkSettings);
        Assert.Equal(30f, Current.degLiftTarget);
        Near(Vector3.Normalize(-trSelf.Position), trSelf.Forward);
    }

    /// <summary>
    /// The constructor has set the transform and added the gears, but there is no work yet. The
    /// root gear and the two sub-gears called directly must each cope with that and leave the pose
    /// alone.
    /// </summary>
    [Fact]
    public void Before_Init_the_gears_do_nothing()
    {
        trSelf.Position = new Vector3(1f, 2f, 3f);
        FrameTime(0.2f);

        Work.Update(1f, 1f, 1f);
        Work.Set(10f, 20f, 3f);
        Work.Change(new CameraWorkSettings(), trTarget, 1f, 2f, 3f);
        Work.ReturnToDefault();
        holder.Gear<GZoom>()!.Update(1f);
        holder.Gear<GLift>()!.Set(3f);

        Assert.Null(holder.CameraHolderData.cameraWorkData);
        Assert.Equal(new Vector3(1f, 2f, 3f), trSelf.Position);
        Assert.Equal(Quaternion.Identity, trSelf.Rotation);
    }

    [Fact]
    public void The_root_gear_adds_its_four_sub_gears_and_removing_it_removes_them()
    {
        Assert.True(holder.HasGear<GFollow>() && holder.HasGear<GZoom>() && holder.HasGear<GLift>() && holder.HasGear<GRotate>());

        holder.RemoveGear<GCameraWork>();

        Assert.False(holder.HasGear<GFollow>() || holder.HasGear<GZoom>() || holder.HasGear<GLift>() || holder.HasGear<GRotate>());
    }

    [Fact]
    public void CopyFrom_copies_all_eleven_settings()
    {
        // Eleven different numbers, so a field that is skipped or copied into a neighbour shows
        // up. The minimums lie above the maximums on purpose of no limit: copying does not clamp.
        var source = new CameraWorkSettings
        {
            speedZoom = 1f, speedRotate = 2f, speedLift = 3f, smoothFollow = 4f, smoothZoom = 5f, smoothRotate = 6f,
            smoothLift = 7f, degLiftMax = 8f, degLiftMin = 9f, distanceZoomMax = 10f, distanceZoomMin = 11f,
        };
        var copy = new CameraWorkSettings();

        copy.CopyFrom(source);

        Assert.Equal(
            [1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f],
            [copy.speedZoom, copy.speedRotate, copy.speedLift, copy.smoothFollow, copy.smoothZoom, copy.smoothRotate,
             copy.smoothLift, copy.degLiftMax, copy.degLiftMin, copy.distanceZoomMax, copy.distanceZoomMin]);
    }
}
