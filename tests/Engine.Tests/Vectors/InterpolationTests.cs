/*
 * Checks how Slerp turns vectors and how Color32.Lerp rounds, with the weight t held between 0 and
 * 1 in both.
 */
namespace Engine.Tests.Vectors;

public sealed class InterpolationTests
{
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{actual} is not {expected}");

    /// <summary>
    /// Halfway through the quarter turn is 45 degrees, where both parts are 0.7071; t = 2 and t =
    /// -1 give the end and the start.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0.70710677f, 0.70710677f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    public void Slerp_turns_at_a_constant_rate_with_t_clamped(float t, float x, float y, float z) =>
        Near(new Vector3(x, y, z), Vector3.Slerp(Vector3.UnitX, Vector3.UnitY, t));

    [Fact]
    public void Slerp_interpolates_the_length_linearly_and_copes_with_parallel_opposite_and_zero_vectors()
    {
        // The lengths 2 and 4 average to 3, and the direction lies 45 degrees between x and z.
        Near(new Vector3(0f, 0f, 3f) * MathF.Sqrt(0.5f) + new Vector3(3f, 0f, 0f) * MathF.Sqrt(0.5f),
            Vector3.Slerp(new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), 0.5f));
        Near(new Vector3(2f, 0f, 0f), Vector3.Slerp(Vector3.UnitX, new Vector3(3f, 0f, 0f), 0.5f));
        // A zero vector has no direction to turn from, so the result is half of the other vector.
        Near(new Vector3(0.5f, 0f, 0f), Vector3.Slerp(Vector3.Zero, Vector3.UnitX, 0.5f));

        // Opposite directions turn about a fixed perpendicular axis: a unit vector, square to both, halfway.
        var half = Vector3.Slerp(Vector3.UnitX, -Vector3.UnitX, 0.5f);
        Assert.Equal(1f, half.Length(), 5);
        Assert.Equal(0f, Vector3.Dot(half, Vector3.UnitX), 5);
        // Compared exactly: the axis chosen for opposite vectors must be the same on each call.
        Assert.Equal(half, Vector3.Slerp(Vector3.UnitX, -Vector3.UnitX, 0.5f));
        Near(-Vector3.UnitX, Vector3.Slerp(Vector3.UnitX, -Vector3.UnitX, 1f));
        Assert.False(float.IsNaN(Vector3.Slerp(Vector3.UnitY, -Vector3.UnitY, 0.25f).X));
    }

    /// <summary>
    /// At 0.999 the rising channel is 99.9 and the falling one 100.1, which truncate to 99 and 100;
    /// rounding would give 100 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 25, 175)]
    [InlineData(0.999f, 99, 100)]
    [InlineData(1.5f, 100, 100)]
    [InlineData(-0.5f, 0, 200)]
    public void Color32_Lerp_truncates_each_channel(float t, byte up, byte down)
    {
        var c = Color32.Lerp(new Color32(0, 200, 7, 255), new Color32(100, 100, 7, 0), t);
        Assert.Equal(up, c.R);
        Assert.Equal(down, c.G);
        Assert.Equal(7, c.B);
    }
}
