/*
 * Checks the pixel thresholds that gestures derive from the screen density. The values are static
 * and outlive a test, so both tests reset them first and then read them either untouched or after
 * Init.
 */
using Varnholt.Core;
using Varnholt.Input;

namespace Framework.Tests.Input;

public class SenraDefTests
{
    [Fact]
    public void DerivedValuesAreZeroUntilInit()
    {
        FrameworkStatics.Reset();

        Assert.Equal((0f, 0f, 0f), (SenraDef.CM_TO_DOT, SenraDef.TAP_SQUARED_DISTANCE_LIMIT_IN_PIXELS, SenraDef.SWIPE_SQUARED_MINIMUM_DISTANCE_IN_PIXELS));
        Assert.Equal(96f, SenraDef.Dpi);
    }

    /// <summary>
    /// At 96 dpi a centimetre is 37.795 pixels; the tap limit is half of that and the swipe minimum
    /// a tenth. Zero, negative, NaN and infinite densities are replaced by 96.
    /// </summary>
    [Theory]
    [InlineData(96f, 96f, 37.795f, 18.898f, 3.780f)]
    [InlineData(420f, 420f, 165.354f, 82.677f, 16.535f)]
    [InlineData(0f, 96f, 37.795f, 18.898f, 3.780f)]
    [InlineData(-1f, 96f, 37.795f, 18.898f, 3.780f)]
    [InlineData(float.NaN, 96f, 37.795f, 18.898f, 3.780f)]
    [InlineData(float.PositiveInfinity, 96f, 37.795f, 18.898f, 3.780f)]
    public void ThresholdsComeFromTheDensityWithUnknownAs96(float reported, float dpi, float dotsPerCm, float tapPx, float swipePx)
    {
        FrameworkStatics.Reset();

        SenraDef.Init(reported);

        Assert.Equal(dpi, SenraDef.Dpi);
        Assert.Equal(dpi, SenraDef.NativeDPI);
        Assert.Equal(dotsPerCm, SenraDef.CM_TO_DOT, 0.001f);
        Assert.Equal(1f / dotsPerCm, SenraDef.DOT_TO_CM, 0.0001f);
        // The limits are stored squared, so the root is taken to compare them in pixels.
        Assert.Equal(tapPx, MathF.Sqrt(SenraDef.TAP_SQUARED_DISTANCE_LIMIT_IN_PIXELS), 0.001f);
        Assert.Equal(swipePx, MathF.Sqrt(SenraDef.SWIPE_SQUARED_MINIMUM_DISTANCE_IN_PIXELS), 0.001f);
    }
}
