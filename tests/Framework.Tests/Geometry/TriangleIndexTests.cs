/*
 * Checks that TriangleIndex compares its indices position by position, so a rotated triangle
 * differs.
 */
using Varnholt.Geometry;

namespace Framework.Tests.Geometry;

public class TriangleIndexTests
{
    [Fact]
    public void EqualityIsPairwiseInWindingOrder()
    {
        var t = new TriangleIndex(1, 2, 3);

        Assert.True(t == new TriangleIndex(1, 2, 3));
        Assert.True(t != new TriangleIndex(2, 3, 1));
        Assert.False(t.Equals((object)"1 2 3"));
        Assert.Equal("1 2 3", t.ToString());
        // The hash is the XOR of the indices: 1 ^ 2 ^ 3 = 0.
        Assert.Equal(0, t.GetHashCode());
        Assert.Equal(4 ^ 7 ^ 9, new TriangleIndex(4, 7, 9).GetHashCode());
    }
}
