/*
 * Pins SpinnerHelper's easing for floats and colours, called with time, start, end and duration.
 * At half time out-quad has covered 0.75 of the way, in-quad 0.25 and linear 0.5.
 */
using Engine;
using Varnholt.UI;

namespace Framework.Tests.UI;

public class SpinnerHelperTests
{
    /// <summary>
    /// Past the end the float forms keep following their curves: t = 3 of 2 is a fraction of 1.5,
    /// so out-quad falls back to 1 - 0.5² = 0.75 (17.5), while in-quad reaches 2.25 (32.5).
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 10f, 20f, 10f, 10f, 10f)]
    [InlineData(1f, 2f, 10f, 20f, 17.5f, 12.5f, 15f)]
    [InlineData(2f, 2f, 10f, 20f, 20f, 20f, 20f)]
    [InlineData(3f, 2f, 10f, 20f, 17.5f, 32.5f, 25f)]
    [InlineData(5f, 0f, 10f, 20f, 20f, 20f, 20f)]
    public void The_eases_run_from_start_to_end_over_the_duration_unclamped_and_give_the_end_for_no_duration(
        float t, float d, float s, float e, float outQuat, float inQuat, float linear)
    {
        Assert.Equal(outQuat, SpinnerHelper.EaseOutQuat(t, s, e, d), 4);
        Assert.Equal(inQuat, SpinnerHelper.EaseInQuat(t, s, e, d), 4);
        Assert.Equal(linear, SpinnerHelper.Linear(t, s, e, d), 4);
    }

    [Fact]
    public void The_colour_forms_ease_each_channel_and_the_linear_one_stops_at_the_ends()
    {
        Color from = new(0f, 1f, 0.5f, 1f), to = new(1f, 0f, 0.5f, 0f);

        Assert.Equal(new Color(0.75f, 0.25f, 0.5f, 0.25f), SpinnerHelper.EaseOutQuat(1f, from, to, 2f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), SpinnerHelper.Linear(1f, from, to, 2f));
        Assert.Equal(to, SpinnerHelper.Linear(3f, from, to, 2f));
        Assert.Equal(to, SpinnerHelper.Linear(1f, from, to, 0f));
    }
}
