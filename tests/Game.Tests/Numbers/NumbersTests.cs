/*
 * Plays the Numbers grid on a hosted game and checks the shuffled layout, what hits and misses do,
 * the end at 25, the fresh grid of a replay and the registered score. Panels are looked up by
 * their number, since the shuffle hides where each one lies, and tapped through the camera at
 * their position. Taps count only from Play on, which StepToPlay reaches. NextIndex, the number
 * due next, shows the progress, from 1 up to 26 when the grid is done.
 */
using System.Numerics;
using Engine;
using Game.Numbers;
using Game.Online;
using Game.Tests.Online;

namespace Game.Tests.Numbers;

public class NumbersTests
{
    static GameHost<SceneNumbers> Started(string? url = null) => new(GameType.Numbers, url);

    /// <summary>
    /// Single fails the test when a number is missing or stands on two panels of the current grid.
    /// </summary>
    static NumberPanel Panel(GameHost<SceneNumbers> game, int number) =>
        game.Domain.NumberPanelList.Select(p => p.GetComponent<NumberPanel>()!).Single(p => p.Number == number);

    static void TapNumber(GameHost<SceneNumbers> game, int number) => game.Tap(Panel(game, number).Transform.Position);

    internal static void PlayOneGame(GameHost<SceneNumbers> game)
    {
        game.StepToPlay();
        // The gap point lies halfway between the panel centres at 0 and 1.7 on both axes, so it
        // touches no panel.
        GridPlay.InOrder(n => TapNumber(game, n), () => game.Tap(new Vector3(0.85f, 0.85f, 0f)));
    }

    [Fact]
    public void TheCountDownShowsAShuffledGridOfTheNumbersOneToTwentyFiveWhoseTapsCountForNothing()
    {
        using var game = Started();
        var panels = game.Domain.NumberPanelList;

        Assert.Equal(25, panels.Count);
        Assert.Equal(Enumerable.Range(1, 25), panels.Select(p => p.GetComponent<NumberPanel>()!.Number).Order());
        Assert.NotEqual(Enumerable.Range(1, 25), panels.Select(p => p.GetComponent<NumberPanel>()!.Number));
        // Row by row from the top left, 1.7 apart.
        Assert.Equal(new Vector3(-3.4f, 3.4f, 0f), panels[0].Transform.Position);
        Assert.Equal(new Vector3(3.4f, 3.4f, 0f), panels[4].Transform.Position);
        // Index 6 is the second row's second panel: -3.4 + 1.7 = -1.7 across and 3.4 - 1.7 = 1.7
        // up, compared with a tolerance for float rounding.
        Near.Equal(new Vector3(-1.7f, 1.7f, 0f), panels[6].Transform.Position);
        Near.Equal(new Vector3(3.4f, -3.4f, 0f), panels[24].Transform.Position);
        Assert.All(panels, p => Assert.True(p.ActiveSelf));
        Assert.All(panels, p => Assert.Equal(p.GetComponent<NumberPanel>()!.Number.ToString(), p.GetComponent<NumberPanel>()!.TextNumber.Text));
        Assert.False(game.Domain.PrefabNumbers.ActiveSelf);

        TapNumber(game, 1);
        TapNumber(game, 2);

        Assert.Equal(1, game.Domain.NextIndex);
        Assert.Empty(game.Sounds.GameStarts);
    }

    [Fact]
    public void ACorrectTapDimsThePanelAndBurstsThereWhileWrongFoundAndMissedTapsOnlySoundOrDoNothing()
    {
        using var game = Started();
        game.StepToPlay();
        var one = Panel(game, 1);
        var burst = game.Domain.ParticleSystemCircleBurst;

        game.Tap(new Vector3(0.85f, -0.85f, 0f));
        Assert.DoesNotContain(game.Sounds.GameStarts, s => s.StartsWith("SE_"));

        TapNumber(game, 1);
        Assert.Equal(2, game.Domain.NextIndex);
        Assert.Equal(new Vector2(one.Transform.Position.X, one.Transform.Position.Y), new Vector2(burst.Transform.Position.X, burst.Transform.Position.Y));
        Assert.True(burst.ParticleCount > 0);
        // The fade has begun but not ended in the frame after the press; 12 frames later the
        // colour is exact.
        Assert.InRange(one.SpriteRenderer.Color.A, VriskDef.COLOR_DISABLE_OBJECT.A + 0.01f, 0.99f);
        game.Host.Step(12);
        // Clips load over a few frames before they are heard.
        Assert.Equal("SE_0000_0002", game.Sounds.GameStarts[^1]);
        Assert.Equal(VriskDef.COLOR_DISABLE_OBJECT, one.SpriteRenderer.Color);
        Assert.Equal(VriskDef.COLOR_DISABLE_OBJECT, one.TextNumber.Color);

        // 1 is already found and 3 is not yet due, so both give the miss sound and leave 2 as the
        // number due.
        TapNumber(game, 1);
        TapNumber(game, 3);
        game.Host.Step(12);
        Assert.Equal(2, game.Domain.NextIndex);
        Assert.Equal(["SE_0000_0003", "SE_0000_0003"], game.Sounds.GameStarts[^2..]);
        Assert.True(game.In("Play"));
    }

    [Fact]
    public void TappingTwentyFiveEndsTheGameAtOnceAndLeavingResultTakesTheGridForANewShuffle()
    {
        using var game = Started();
        PlayOneGame(game);

        Assert.Equal(26, game.Domain.NextIndex);
        var last = game.EnteredAt("SendScore");
        // The press of 25 came in the frame before its lift.
        Assert.Equal(Time.FrameCount - 1, last);
        Assert.Equal(game.Domain.PlayTime.Value, game.Domain.Result);
        // Frames from the entry into Play to the entry into SendScore, over 60, are the play time
        // in seconds.
        Assert.Equal((last - game.EnteredAt("Play")) / 60f, game.Domain.Result, 1e-4f);
        Assert.Equal(25, game.Sounds.GameStarts.Count(s => s == "SE_0000_0002"));
        // After 5, 10, 15 and 20 come two misses each, the 25 and the panel just found: 4 * 2 = 8;
        // gap taps are silent.
        Assert.Equal(8, game.Sounds.GameStarts.Count(s => s == "SE_0000_0003"));

        game.StepUntilIn("Result", 120);
        // Copied, since the list itself holds the new panels after the step below.
        var old = game.Domain.NumberPanelList.ToArray();
        var oldOrder = old.Select(p => p.GetComponent<NumberPanel>()!.Number).ToArray();
        game.Domain.RequestNextState<SceneNumbersStateAwait>();
        game.Host.Step();

        Assert.All(old, p => Assert.True(p.IsDestroyed));
        Assert.Equal(25, game.Domain.NumberPanelList.Count);
        Assert.Equal(1, game.Domain.NextIndex);
        Assert.NotEqual(oldOrder, game.Domain.NumberPanelList.Select(p => p.GetComponent<NumberPanel>()!.Number));
        Assert.All(game.Domain.NumberPanelList, p => Assert.Equal(VriskDef.COLOR_GAMES[(int)GameType.Numbers], p.GetComponent<NumberPanel>()!.SpriteRenderer.Color));
        Assert.Equal(0f, game.Domain.TransformGameField.Position.Y);
    }

    [Fact]
    public async Task AGameIsRegisteredWithTheRankingService()
    {
        await using var service = await RankingService.StartAsync();
        using var game = Started(service.Url);

        PlayOneGame(game);
        game.Host.StepUntil(() => game.In("Result"), GameHost<SceneNumbers>.NetworkFrames);

        Assert.Equal(["Awake", "Ready", "Await", "Play", "SendScore", "Result"], game.States);
        var reply = game.Domain.Gear<RegisterScore>()!.RegisterRecordResponseModel!;
        // The best record in the service's reply must equal the local result exactly, without
        // tolerance.
        Assert.Equal(game.Domain.Result, VriskDef.SearchRecord([.. reply.records!], GameType.Numbers, TermType.Best)!.score);
        service.AssertRegistered(GameType.Numbers, game.UserId!, game.Domain.Result);
    }
}
