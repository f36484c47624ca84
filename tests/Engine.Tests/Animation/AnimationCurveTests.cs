/*
 * Checks curve evaluation for the ready-made ease and straight-line curves, and the order and
 * uniqueness of keys added by hand.
 */
namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Between the keys the ease follows 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void Ease_in_out_is_flat_at_both_keys_and_holds_outside_them(float time, float value) =>
        Assert.Equal(value, AnimationCurve.EaseInOut(0, 0, 1, 1).Evaluate(time), 1e-6f);

    /// <summary>
    /// The line climbs from 2 to 6 over two seconds, so at 0.5 it has gained 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1.5f, 5f)]
    public void A_linear_curve_is_a_straight_line(float time, float value) =>
        Assert.Equal(value, AnimationCurve.Linear(0, 2, 2, 6).Evaluate(time), 1e-6f);

    [Fact]
    public void Keys_stay_in_time_order_and_a_second_key_at_one_time_is_refused()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0, curve.Evaluate(3));

        // AddKey returns the index the key landed at, here 0, 0 and 1, and -1 for a time already
        // taken.
        Assert.Equal([0, 0, 1, -1], new[] { curve.AddKey(2, 20), curve.AddKey(0, 0), curve.AddKey(1, 10), curve.AddKey(1, 99) });

        Assert.Equal([0f, 1, 2], curve.Keys.Select(key => key.Time));
        Assert.Equal(10, curve.Evaluate(1));
    }
}
