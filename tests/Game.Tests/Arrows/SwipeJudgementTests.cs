/*
 * Checks how GSwipeInPlay.Judge sorts a swipe vector against an arrow direction into Correct,
 * Wrong or TooShort. The theories take the angle, the exact diagonal and the length separately.
 * They call Judge directly without a game host, so the cases share no changing state.
 */
using System.Numerics;
using Game.Arrows;
using Game.Online;

namespace Game.Tests.Arrows;

public class SwipeJudgementTests
{
    const float Minimum = 11.338583f;

    /// <summary>
    /// Rotates the direction by the angle, then scales it: (1, 0) at 90 degrees and length 100
    /// gives about (0, 100). The result has the given length only if the direction is a unit
    /// vector.
    /// </summary>
    static Vector2 At(Vector2 direction, float degrees, float length)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos) * length;
    }

    /// <summary>
    /// 45 degrees itself is left out, since rounding in the rotation could put it on either side;
    /// 44.99 and 45.01 bracket it.
    /// </summary>
    [Theory]
    [InlineData(0f, SwipeJudgement.Correct)]
    [InlineData(44f, SwipeJudgement.Correct)]
    [InlineData(-44f, SwipeJudgement.Correct)]
    [InlineData(44.99f, SwipeJudgement.Correct)]
    [InlineData(45.01f, SwipeJudgement.Wrong)]
    [InlineData(46f, SwipeJudgement.Wrong)]
    [InlineData(-46f, SwipeJudgement.Wrong)]
    [InlineData(90f, SwipeJudgement.Wrong)]
    [InlineData(180f, SwipeJudgement.Wrong)]
    public void AngleToTheArrowDecidesInEveryDirection(float degrees, SwipeJudgement expected)
    {
        foreach (var direction in VriskDef.ARROWS_DIRECTIONS)
            Assert.Equal(expected, GSwipeInPlay.Judge(At(direction, degrees, 100f), direction, Minimum));
    }

    [Theory]
    // Exactly diagonal: the dot product is the cosine itself, which counts as correct.
    [InlineData(-100f, 100f)]
    [InlineData(-100f, -100f)]
    [InlineData(-7f, 7f)]
    public void ADiagonalSwipeIsOnTheBoundaryAndCorrect(float x, float y) =>
        Assert.Equal(SwipeJudgement.Correct, GSwipeInPlay.Judge(new Vector2(x, y), VriskDef.ARROWS_DIRECTIONS[0], 1f));

    /// <summary>
    /// A length equal to the minimum already counts; only a strictly shorter swipe is TooShort.
    /// </summary>
    [Theory]
    [InlineData(0f, SwipeJudgement.TooShort)]
    [InlineData(Minimum - 0.01f, SwipeJudgement.TooShort)]
    [InlineData(Minimum, SwipeJudgement.Correct)]
    [InlineData(Minimum + 0.01f, SwipeJudgement.Correct)]
    public void ShorterThanTheMinimumIsIgnoredWhateverTheAngle(float length, SwipeJudgement expected)
    {
        var right = VriskDef.ARROWS_DIRECTIONS[2];
        Assert.Equal(expected, GSwipeInPlay.Judge(right * length, right, Minimum));
        // The reversed swipe is 180 degrees off, so it is Wrong once long enough; below the
        // minimum the length decides first.
        var wrong = expected == SwipeJudgement.TooShort ? SwipeJudgement.TooShort : SwipeJudgement.Wrong;
        Assert.Equal(wrong, GSwipeInPlay.Judge(-right * length, right, Minimum));
    }
}
