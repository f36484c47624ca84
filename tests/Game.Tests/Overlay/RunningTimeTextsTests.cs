using System.Globalization;
using Game.Overlay;

namespace Game.Tests.Overlay;

/// <summary>The running time reads exactly as formatting it would, from the table or past it, in any culture.</summary>
public sealed class RunningTimeTextsTests
{
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void Every_time_reads_as_its_own_formatting(string culture)
    {
        var was = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            foreach (var time in new[] { 0f, 0.004f, 0.005f, 0.015f, 1.005f, 12.345f, 59.99f, 99.99f, 99.995f, 100f, 1234.5f, -0.01f, -3f, 1e9f, float.NaN, float.PositiveInfinity })
                Assert.Equal(time.ToString(DisplayGameInfo.FORMAT_RUNNING_TIME), RunningTimeTexts.Of(time));
        }
        finally
        {
            CultureInfo.CurrentCulture = was;
        }
    }

    [Fact]
    public void A_time_in_the_table_is_the_same_string_each_time()
    {
        var time = 12.34f;
        Assert.Same(RunningTimeTexts.Of(time), RunningTimeTexts.Of(time));
    }
}
