/*
 * Pins down how near-zero vectors and planes built from them behave, comparing unit vectors
 * through two tolerance comparers.
 */
namespace Engine.Tests.Vectors;

public sealed class VectorRuleTests
{
    /// <summary>
    /// The limit itself still gives zero, while 1.1e-5 already gives a full unit vector. The last
    /// row has length 5, hence 0.6 and -0.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1e-5f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, -1e-5f, 0f, 0f, 0f)]
    [InlineData(1.1e-5f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(3f, 0f, -4f, 0.6f, 0f, -0.8f)]
    public void A_vector_no_longer_than_1e_5_normalises_to_zero(float x, float y, float z, float ux, float uy, float uz)
    {
        var unit = new Vector3(x, y, z).Normalized;

        Assert.Equal(new Vector3(ux, uy, uz), unit, new VectorComparer(1e-6f));
        // The rows have y = 0, so dropping it leaves the length and the expected unit parts
        // unchanged.
        Assert.Equal(new Vector2(ux, uz), new Vector2(x, z).Normalized, new Vector2Comparer(1e-6f));
    }

    [Fact]
    public void A_plane_of_a_directionless_normal_has_the_zero_normal_and_the_flipped_plane_swaps_the_sides()
    {
        var degenerate = new Plane(new Vector3(0f, 5e-6f, 0f), Vector3.One);
        Assert.Equal(Vector3.Zero, degenerate.Normal);
        Assert.False(float.IsNaN(degenerate.Distance));

        var plane = new Plane(new Vector3(0f, 2f, 0f), new Vector3(0f, 1f, 0f));
        var flipped = plane.Flipped;
        Assert.Equal(-Vector3.UnitY, flipped.Normal);
        // The plane lies at y = 1 facing up, so its distance is -1 and flipping negates it. The
        // point at y = 3 goes from 2 to -2.
        Assert.Equal(1f, flipped.Distance);
        foreach (var point in new[] { new Vector3(0f, 3f, 0f), new Vector3(4f, -1f, 2f) })
            Assert.Equal(-plane.GetDistanceToPoint(point), flipped.GetDistanceToPoint(point));
        Assert.Equal(plane, flipped.Flipped);
    }

    sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors equal within the tolerance must share a hash code, which a constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
