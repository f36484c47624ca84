/*
 * Moves an object at a steady pace and checks which trail points are stored, when they expire and
 * where the drawn band begins.
 */
using Engine.Hosting;

namespace Engine.Tests.Rendering;

public sealed class TrailTests
{
    /// <summary>Puts its object at x = 0.3 per frame in Update; stops the trail emitting from frame 6.</summary>
    sealed class Mover : Behaviour
    {
        protected internal override void Update()
        {
            // The position comes from the frame number, not from elapsed time, so the expected
            // values do not depend on the frame step.
            Transform.Position = new Vector3(0.3f * Time.FrameCount, 0f, 0f);
            GetComponent<TrailRenderer>()!.Emitting = Time.FrameCount < 6;
        }
    }

    // 0.25 s frames; a point lasts 0.6 s and needs 0.5 units of movement. Points oldest first.
    [Fact]
    public void Points_follow_the_movement_and_age_out_frame_by_frame()
    {
        TrailRenderer trail = null!;
        using var host = new TestHost(_ =>
        {
            var go = new GameObject("target");
            go.AddComponent<Mover>();
            trail = go.AddComponent<TrailRenderer>();
            trail.Time = 0.6f;
            trail.MinVertexDistance = 0.5f;
        })
        { FrameStep = 0.25f };

        // Frame 2 stores x = 0.6, the first place at least 0.5 from 0. In frame 3 the point at 0
        // is 0.75 s old and gone. Frame 6 would store 1.8 but emission is off, so 1.2 is left
        // alone and expires in frame 7.
        float[][] expected = [[0f], [0f], [0f, 0.6f], [0.6f], [0.6f, 1.2f], [1.2f], [1.2f], []];
        for (var frame = 0; frame < expected.Length; frame++)
        {
            host.Step();
            var points = new Vector3[trail.PositionCount];
            trail.GetPositions(points);
            // Rounding hides the float error of 0.3 times the frame number.
            Assert.Equal(expected[frame], points.Select(p => MathF.Round(p.X, 3)));
        }
    }

    [Fact]
    public void The_band_starts_at_the_object_between_points()
    {
        TrailRenderer trail = null!;
        using var host = new TestHost(_ =>
        {
            var go = new GameObject("target");
            go.AddComponent<Mover>();
            trail = go.AddComponent<TrailRenderer>();
            trail.MinVertexDistance = 0.5f;
        })
        { FrameStep = 0.25f };

        host.Step(2);
        // PointCount includes the object's present place as well as the stored points: index 0 is
        // the object at 0.3, index 1 the point stored at 0.
        Assert.Equal(2, trail.PointCount);
        Assert.Equal(0.3f, trail.WorldPoint(0).X, 1e-5f);
        Assert.Equal(0f, trail.WorldPoint(1).X);

        host.Step();
        Assert.Equal(2, trail.PointCount);
        Assert.Equal(0.6f, trail.WorldPoint(0).X, 1e-5f);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        Assert.Equal(new Vector3(0f, 0f, 0f), trail.Bounds.Size);
    }
}
