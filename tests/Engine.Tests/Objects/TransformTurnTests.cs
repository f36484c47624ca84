/*
 * Checks the operations that turn a Transform, namely LookAt, RotateAround and Rotate, together
 * with change tracking through Version and the vector helper ClampMagnitude. The expected results
 * follow one convention: yaw 90 turns forward from +z to +x, and a positive pitch tips it down. No
 * host is used, so the world is reset after each test.
 */
namespace Engine.Tests.Objects;

public sealed class TransformTurnTests : IDisposable
{
    public void Dispose() => World.Reset();

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Rows give a target seen from the origin, then pitch and yaw. A target below, (0, -5, 5),
    /// needs pitch 45; one above, (-5, 5, 0), reads back as 315 rather than -45, since angles are
    /// reported from 0 to 360.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -5f, 0f, 180f)]
    [InlineData(0f, -5f, 5f, 45f, 0f)]
    [InlineData(-5f, 5f, 0f, 315f, 270f)]
    public void LookAt_turns_forward_to_the_target_with_world_up(float x, float y, float z, float pitch, float yaw)
    {
        var t = new GameObject().Transform;
        t.Position = new Vector3(0f, 0f, 0f);

        t.LookAt(new Vector3(x, y, z));

        Near(Vector3.Normalize(new Vector3(x, y, z)), t.Forward);
        Near(new Vector3(pitch, yaw, 0f), t.EulerAngles);
        // Forward alone would also allow a rolled or upside-down result.
        Assert.True(t.Up.Y > 0f);
    }

    [Fact]
    public void LookAt_a_target_on_the_own_position_keeps_the_rotation()
    {
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(10f, 20f, 0f);
        var before = t.Rotation;

        // The direction to the target has zero length and cannot be normalised, so the call must
        // leave the rotation exactly as it was.
        t.LookAt(t.Position);

        Assert.Equal(before, t.Rotation);
    }

    [Fact]
    public void RotateAround_turns_the_offset_and_the_facing_by_the_angle()
    {
        var t = new GameObject().Transform;
        t.Position = new Vector3(3f, 1f, 0f);
        t.LookAt(new Vector3(1f, 1f, 0f));

        // The offset from the pivot is (2, 1, 0). A quarter turn about y makes it (0, 1, -2),
        // which lands at (1, 1, -2), and the facing turns from -x to +z.
        t.RotateAround(new Vector3(1f, 0f, 0f), Vector3.UnitY, 90f);

        Near(new Vector3(1f, 1f, -2f), t.Position);
        Near(Vector3.UnitZ, t.Forward);
    }

    [Fact]
    public void Rotate_turns_about_the_own_or_the_world_axes()
    {
        var parentless = new GameObject().Transform;
        parentless.EulerAngles = new Vector3(0f, 90f, 0f);
        parentless.Rotate(new Vector3(90f, 0f, 0f));
        // Pitching about its own right (world -z) after the yaw: forward goes down.
        Near(-Vector3.UnitY, parentless.Forward);

        var world = new GameObject().Transform;
        world.EulerAngles = new Vector3(0f, 90f, 0f);
        // Same angles as above but about the fixed world axis, which here is also the object's
        // forward, so it rolls instead of pitching.
        world.Rotate(new Vector3(90f, 0f, 0f), Space.World);
        // About world x, the forward +x stays where it is and the up turns.
        Near(Vector3.UnitX, world.Forward);
        Near(Vector3.UnitZ, world.Up);
    }

    [Fact]
    public void Setting_the_world_position_counts_as_a_change()
    {
        var t = new GameObject().Transform;
        var before = t.Version;

        t.Position = new Vector3(1f, 2f, 3f);

        // Only a difference is required; how far Version moves is left open.
        Assert.NotEqual(before, t.Version);
    }

    /// <summary>
    /// (3, 4, 0) has length 5, so a limit of 2.5 halves it, while limits of 5 and 10 leave it
    /// alone. The zero vector and a limit of 0 must give zero, not NaN, which would fail the
    /// distance test in Near.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 10f, 3f, 4f, 0f)]
    [InlineData(3f, 4f, 0f, 5f, 3f, 4f, 0f)]
    [InlineData(3f, 4f, 0f, 2.5f, 1.5f, 2f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, -6f, 8f, 0f, 0f, 0f, 0f)]
    public void ClampMagnitude_shortens_only_longer_vectors(float x, float y, float z, float max, float ex, float ey, float ez) =>
        Near(new Vector3(ex, ey, ez), Vector3.ClampMagnitude(new Vector3(x, y, z), max));
}
