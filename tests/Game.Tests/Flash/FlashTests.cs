/*
 * Plays the Flash game frame by frame on a hosted boot and checks tap timing, the light's delay,
 * the mean of the times, replay and score registration. Started gives a host that already stands
 * in the count-down; PlayOneGame steps on to Play and hands its waits to Turn, which taps at once
 * or lets the circle light first. Five turns end a game. A tap costs two frames, press then lift,
 * so checks right after it see the game one frame past the press.
 */
using Engine;
using Game.Flash;
using Game.Online;
using Game.Tests.Arrows;
using Game.Tests.Online;

namespace Game.Tests.Flash;

public class FlashTests
{
    const float Frame = 1f / 60f;

    static GameHost<SceneFlash> Started(string? url = null) => new(GameType.Flash, url);

    static void Tap(GameHost<SceneFlash> game) => game.TapScreen(ArrowsHost.Centre);

    /// <summary>
    /// One turn: a negative wait taps at once, before the light; otherwise the tap's press comes
    /// <paramref name="framesAfterLight"/> + 1 frames after the frame in which the circle lit.
    /// </summary>
    static void Turn(GameHost<SceneFlash> game, int framesAfterLight)
    {
        if (framesAfterLight >= 0)
        {
            game.Host.StepUntil(() => game.Domain.CanTap, 400);
            game.Host.Step(framesAfterLight);
        }
        Tap(game);
    }

    internal static void PlayOneGame(GameHost<SceneFlash> game, params int[] turns)
    {
        game.StepToPlay();
        foreach (var turn in turns)
            Turn(game, turn);
    }

    /// <summary>
    /// Waits beside the times they must give: a wait of n frames becomes (n + 1) / 60 s, so 11
    /// gives 0.2 s, and -1 gives the 10 s penalty.
    /// </summary>
    public static TheoryData<int[], float[]> Games => new()
    {
        { [-1, -1, -1, -1, -1], [10f, 10f, 10f, 10f, 10f] },
        { [0, -1, 29, -1, 59], [Frame, 10f, 0.5f, 10f, 1f] },
        { [5, 5, 11, 0, 2], [6 * Frame, 6 * Frame, 0.2f, Frame, 3 * Frame] },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void EachTapRecordsItsResponseTimeOrTheTenSecondPenaltyAndTheResultIsTheMean(int[] turns, float[] times)
    {
        using var game = Started();
        // Collects the count after each change, so 1 to 5 in order shows that a tap, early or not,
        // adds exactly one time.
        var counts = new List<int>();
        using var _ = game.Domain.Scores.ObserveCountChanged(counts.Add);

        PlayOneGame(game, turns);

        Assert.Equal(times.Length, game.Domain.Scores.Count);
        for (var i = 0; i < times.Length; i++)
            Assert.Equal(times[i], game.Domain.Scores[i], 1e-4f);
        Assert.Equal([1, 2, 3, 4, 5], counts);
        Assert.True(game.In("SendScore"));
        Assert.Equal(times.Average(), game.Domain.Result, 1e-4f);
        // Sounds start some frames after their taps, so the count waits 12 frames; early taps
        // sound too, hence five.
        game.Host.Step(12);
        Assert.Equal(5, game.Sounds.GameStarts.Count(s => s == "SE_0000_0002"));
    }

    [Fact]
    public void TapsDuringTheCountDownAreIgnoredAndTheCircleStaysOff()
    {
        using var game = Started();
        var circle = game.Domain.SpriteRendererFlashCircle;
        Assert.Same(game.Domain.SpriteFlashCircleOff, circle.Sprite);
        Assert.Equal(VriskDef.COLOR_GAMES[(int)GameType.Flash], circle.Color);

        Tap(game);
        Tap(game);
        game.Host.Step(12);

        Assert.Empty(game.Domain.Scores);
        Assert.DoesNotContain(game.Sounds.GameStarts, s => s.StartsWith("SE_"));
        Assert.Same(game.Domain.SpriteFlashCircleOff, circle.Sprite);
    }

    [Fact]
    public void APressInTheFrameTheCircleLightsIsEarlyBecauseInputComesBeforeTheLightTimer()
    {
        using var game = Started();
        game.StepToPlay();
        var domain = game.Domain;
        // Step to the frame before the light: the next frame's clock reaches the delay.
        game.Host.StepUntil(() => Time.CurrentTime + Frame - domain.SpawnStartTime >= domain.SpawnIntervalTime, 400);
        // The condition looked one frame ahead, so the circle is still off and the press below
        // falls into the very frame that would light it.
        Assert.False(domain.CanTap);

        var delayStart = domain.SpawnStartTime;
        Tap(game);

        Assert.Equal([10f], domain.Scores);
        Assert.False(domain.CanTap);
        Assert.Same(domain.SpriteFlashCircleOff, domain.SpriteRendererFlashCircle.Sprite);
        // Tap has stepped two frames and the delay restarted in the first, the press, so its start
        // lies one frame back.
        Assert.Equal(Time.CurrentTime - Frame, domain.SpawnStartTime, 1e-5f);
        Assert.True(domain.SpawnStartTime > delayStart);
    }

    [Fact]
    public void TheCircleLightsAfterItsDelayOfOneToFiveSecondsAndEveryTapDrawsANewOne()
    {
        using var game = Started();
        game.StepToPlay();
        var domain = game.Domain;
        var delays = new List<float>();
        for (var turn = 0; turn < 4; turn++)
        {
            // Read before the light, because the tap below replaces it with the next delay.
            delays.Add(domain.SpawnIntervalTime);
            var frames = game.Host.StepUntil(() => domain.CanTap, 400);
            // A delay of 2.5 s is 150 frames; the slack of one frame covers rounding up to a whole
            // frame and the lift frame, which already belongs to the new delay.
            Assert.Equal(domain.SpawnIntervalTime * 60f, frames, 1.01f);
            Assert.Same(domain.SpriteFlashCircleOn, domain.SpriteRendererFlashCircle.Sprite);
            Tap(game);
            Assert.Same(domain.SpriteFlashCircleOff, domain.SpriteRendererFlashCircle.Sprite);
        }

        Assert.All(delays, d => Assert.InRange(d, VriskDef.FLASH_INTERVAL_TIME_MIN, VriskDef.FLASH_INTERVAL_TIME_MAX));
        Assert.Equal(4, delays.Distinct().Count());
    }

    [Fact]
    public void AfterTheFifthTapTheCircleStaysOffAndDimsAndAReplayEmptiesTheTimes()
    {
        using var game = Started();
        PlayOneGame(game, 0, 0, 0, 0, 0);
        game.StepUntilIn("Result", 120);
        // Longer than the longest delay of 5 s, 300 frames, so a light timer still running would
        // have lit the circle by now.
        game.Host.Step(400);

        var circle = game.Domain.SpriteRendererFlashCircle;
        Assert.Same(game.Domain.SpriteFlashCircleOff, circle.Sprite);
        Assert.Equal(VriskDef.COLOR_DISABLE_OBJECT, circle.Color);

        game.Domain.RequestNextState<SceneFlashStateAwait>();
        game.Host.Step();
        Assert.Empty(game.Domain.Scores);
        Assert.Equal((3f, 0f), (game.Domain.CountDownTime.Value, game.Domain.Result));
        Assert.Equal(VriskDef.COLOR_GAMES[(int)GameType.Flash], circle.Color);
        Assert.Equal(0f, game.Domain.TransformGameField.Position.Y);
    }

    [Fact]
    public async Task TheMeanIsRegisteredWithTheRankingService()
    {
        await using var service = await RankingService.StartAsync();
        using var game = Started(service.Url);

        PlayOneGame(game, 11, -1, 5, 29, 0);
        game.Host.StepUntil(() => game.In("Result"), GameHost<SceneFlash>.NetworkFrames);

        Assert.Equal(["Awake", "Ready", "Await", "Play", "SendScore", "Result"], game.States);
        // Waits 11, 5, 29 and 0 give 12, 6, 30 and 1 frames; the early tap adds 10 / 5 = 2 s to
        // the mean, about 2.163 s in all.
        Assert.Equal((12 + 6 + 30 + 1) / 60f / 5f + 2f, game.Domain.Result, 1e-4f);
        service.AssertRegistered(GameType.Flash, game.UserId!, game.Domain.Result);
    }
}
