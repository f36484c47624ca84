/*
 * Pins down the edge cases of the number extensions: parity of negative values, whether a
 * tolerance includes its own limit, and rounding to significant figures. Each theory passes its
 * rows straight to the extension, with no shared state.
 */
using Varnholt.Core;

namespace Framework.Tests.Utility;

public class NumberHelperTests
{
    /// <summary>
    /// In C# -3 % 2 is -1, so a parity test that looked for a remainder of 1 would miss negative
    /// odd numbers.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-3, false)]
    [InlineData(-4, true)]
    [InlineData(7, false)]
    [InlineData(int.MinValue, true)]
    [InlineData(int.MaxValue, false)]
    public void ParityIncludesNegatives(int value, bool even)
    {
        Assert.Equal(even, value.IsEven());
        Assert.Equal(!even, value.IsOdd());
    }

    [Theory]
    [InlineData(1f, 1.5f, 0.5f, true)]
    [InlineData(1f, 1.5f, 0.4f, false)]
    [InlineData(-2f, 2f, 4f, true)]
    public void SafeEqualsIsInclusive(float a, float b, float epsilon, bool expected) => Assert.Equal(expected, a.SafeEquals(b, epsilon));

    /// <summary>
    /// Unlike SafeEquals, the limit itself does not count, so with an epsilon of 0 not even 0 is
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.49f, 0.5f, true)]
    [InlineData(-0.49f, 0.5f, true)]
    [InlineData(0f, 0f, false)]
    public void IsZeroIsStrict(float a, float epsilon, bool expected) => Assert.Equal(expected, a.IsZero(epsilon));

    /// <summary>
    /// Ties go to the even digit: 125 becomes 120 but 135 becomes 140. A figure count of zero or
    /// less returns the number unchanged.
    /// </summary>
    [Theory]
    [InlineData(123.456f, 2, 120f)]
    [InlineData(125f, 2, 120f)]
    [InlineData(135f, 2, 140f)]
    [InlineData(0.35f, 1, 0.4f)]
    [InlineData(0.45f, 1, 0.4f)]
    [InlineData(-135f, 2, -140f)]
    [InlineData(0.0123f, 2, 0.012f)]
    [InlineData(0.0456f, 1, 0.05f)]
    [InlineData(0.987f, 2, 0.99f)]
    [InlineData(3.14159f, 3, 3.14f)]
    [InlineData(42.5f, 0, 42.5f)]
    [InlineData(42.5f, -1, 42.5f)]
    [InlineData(0f, 3, 0f)]
    // More figures than an int holds.
    [InlineData(1.5f, 12, 1.5f)]
    [InlineData(98765.43f, 11, 98765.43f)]
    [InlineData(1.234e-40f, 2, 1.2e-40f)]
    [InlineData(float.PositiveInfinity, 2, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, 2, float.NegativeInfinity)]
    [InlineData(float.NaN, 2, float.NaN)]
    public void RoundToSignificantFigures(float num, int n, float expected) =>
        Assert.Equal(expected, num.RoundToSignificantFigures(n));
}
