using Engine;
using Game.Arrows;
using Game.Boot;
using Game.Flash;
using Game.Online;
using Game.Overlay;
using Game.Select;
using Game.Tests.Arrows;
using Game.Tests.Flash;
using Game.Tests.Online;
using Varnholt.Core;
using Varnholt.Services.Ads;

namespace Game.Tests.Screens;

public sealed class OverlayTests
{
    static SceneGame Overlay => V.Domain<SceneGame>()!;

    static TrapRectangleManager Rotation => V.Domain<Ads>()!.Gear<TrapRectangleManager>()!;

    static float ScreenHeight => V.Domain<Vistra>()!.RealResolutionCurrent.Y;

    /// <summary>Five taps before the light, so the result is 10 s; steps until the result panel has come up.</summary>
    static void PlayFlashToItsResult(GameHost<SceneFlash> game)
    {
        FlashTests.PlayOneGame(game, -1, -1, -1, -1, -1);
        game.StepUntilIn("Result", 200);
        game.Host.Step(40);
    }

    [Fact]
    public async Task From_select_a_game_is_played_to_its_result_with_the_ranks_among_all_players_and_home_goes_back()
    {
        await using var service = await RankingService.StartAsync();
        using var host = new ScreenHost(service.Url);
        Players.RegisterAs(host.Host, "さき", GameType.Flash, 0.5f);
        host.StepUntilIn<SceneSelect, ScreenSelectStateShow>(60);
        var flash = V.Domain<SceneSelect>()!.Gear<ConstructCarouselSelect>()!.SelectItemList[(int)GameType.Flash];
        host.Host.StepUntil(() => flash.CurrentBehaviourState == BehaviourState.Start, 30);

        host.Click(flash.ButtonDecideGame);
        host.StepUntilUp("GameFlash");
        host.StepUntilIn<SceneFlash, SceneFlashStatePlay>(400);
        for (var tap = 0; tap < VriskDef.NUM_FLASH_GAME_TIMES; tap++)
            host.Tap(ArrowsHost.Centre);
        host.StepUntilIn<SceneGame, ScreenGameStateFlashResult>(GameHost<SceneDomain>.NetworkFrames);
        host.Host.Step(40);

        Assert.Equal(0f, Overlay.RectTransformResultZone.AnchoredPosition.Y);
        Assert.Equal(ScreenHeight, Overlay.RectTransformFinishZone.AnchoredPosition.Y);
        Assert.Equal(("10.000", "2/2", "2/2"), (Overlay.TextResult.Value, Overlay.TextMonth.Value, Overlay.TextBest.Value));
        Assert.False(Overlay.ButtonClose.GameObject.ActiveSelf);
        Assert.False(Overlay.TextScores[0].Enabled);
        Assert.False(Overlay.TextNumGames.Enabled);

        host.Click(Overlay.ButtonHome);
        host.StepUntilUp("Select");
        Assert.Null(V.Domain<SceneGame>());
    }

    [Fact]
    public void The_count_down_shows_three_two_one_with_a_tick_each_and_goes_as_play_begins()
    {
        using var game = new ArrowsHost();
        var ticks = () => game.Sounds.Starts.Count(s => s == HeardSounds.OVERLAY_TICK);
        game.Host.Step(2);

        Assert.True(Overlay.EqualsCurrentState<ScreenGameStateArrowAwait>());
        Assert.Equal(("3", true, 1), (Overlay.TextCountDown.Value, Overlay.CountDownZone.ActiveSelf, ticks()));
        Assert.Equal(("Arrows", "0/15", "0.00"), (Overlay.TextGameTitle.Value, Overlay.TextNumGames.Value, Overlay.TextScores[0].Value));
        Assert.Equal(VriskDef.COLOR_GAMES[(int)GameType.Arrows], Overlay.TextGameTitle.Color);
        Assert.All(Overlay.TextScores.Skip(1), text => Assert.False(text.Enabled));
        game.Host.StepUntil(() => Overlay.TextCountDown.Value == "2", 70);
        Assert.Equal(2, ticks());
        game.Host.StepUntil(() => Overlay.TextCountDown.Value == "1", 70);
        Assert.Equal(3, ticks());

        game.StepToPlay();
        Assert.False(Overlay.CountDownZone.ActiveSelf);
        Assert.Equal(3, ticks());
        game.Host.Step(30);
        Assert.Equal(game.Domain.PlayTime.Value.ToString("0.00"), Overlay.TextScores[0].Value);
        Assert.NotEqual("0.00", Overlay.TextScores[0].Value);
    }

    [Fact]
    public void Flash_shows_each_time_in_its_slot_and_a_replay_resets_the_slots_while_the_counter_keeps_its_text()
    {
        using var game = new GameHost<SceneFlash>(GameType.Flash);
        game.Host.Step(2);
        Assert.All(Overlay.TextScores, text => Assert.Equal(("0.000", true), (text.Value, text.Enabled)));
        Assert.True(Overlay.TextNumGames.Enabled);

        FlashTests.PlayOneGame(game, -1, -1, -1, -1);
        Assert.Equal(["10.000", "10.000", "10.000", "10.000", "0.000"], Overlay.TextScores.Select(text => text.Value));
        Assert.Equal("4/5", Overlay.TextNumGames.Value);
        game.TapScreen(ArrowsHost.Centre);
        Assert.Equal("5/5", Overlay.TextNumGames.Value);
        game.StepUntilIn("Result", 200);
        game.Host.Step(40);
        // Offline the service gave no reply: the ranks show no data.
        Assert.Equal(("10.000", "-/-", "-/-"), (Overlay.TextResult.Value, Overlay.TextMonth.Value, Overlay.TextBest.Value));

        game.TapScreen(ScreenHost.Centre(Overlay.ButtonReplay));
        game.StepUntilIn("Await", 5);
        game.Host.Step();
        Assert.Equal(-ScreenHeight, Overlay.RectTransformResultZone.AnchoredPosition.Y);
        Assert.True(Overlay.ButtonClose.GameObject.ActiveSelf);
        Assert.All(Overlay.TextScores, text => Assert.Equal("0.000", text.Value));
        Assert.Equal(("5/5", "3"), (Overlay.TextNumGames.Value, Overlay.TextCountDown.Value));
        Assert.Equal(VriskDef.FINISH_MASK_START_SIZE, Overlay.RectTransformMaskFinish.SizeDelta);
    }

    [Fact]
    public void The_finish_banner_opens_its_mask_from_nothing_to_full_width_while_the_result_is_sent()
    {
        using var game = new GameHost<SceneFlash>(GameType.Flash);
        FlashTests.PlayOneGame(game, -1, -1, -1, -1, -1);
        game.StepUntilIn("SendScore", 5);
        game.Host.Step();
        Assert.True(Overlay.EqualsCurrentState<ScreenGameStateFlashSendScore>());
        Assert.InRange(Overlay.RectTransformMaskFinish.SizeDelta.X, 0f, 499f);
        game.Host.Step(40);
        Assert.Equal(VriskDef.FINISH_MASK_END_SIZE, Overlay.RectTransformMaskFinish.SizeDelta);
        Assert.Equal(0f, Overlay.RectTransformFinishZone.AnchoredPosition.Y);
    }

    [Fact]
    public void After_each_result_the_rotation_shows_the_next_bottom_rectangle_until_its_turn_asks_for_an_interstitial_for_good()
    {
        using var game = new GameHost<SceneFlash>(GameType.Flash);
        for (var result = 1; result <= 4; result++)
        {
            PlayFlashToItsResult(game);
            Assert.Equal((Math.Min(result, 2), Math.Min(result, 2)), (Rotation.ShowCount, Rotation.NormalIndex));
            Assert.Equal(result >= 2, Rotation.IsNextTrap);
            game.TapScreen(ScreenHost.Centre(Overlay.ButtonReplay));
            game.StepUntilIn("Await", 5);
        }
    }

    [Fact]
    public void The_close_button_during_play_goes_home()
    {
        using var game = new GameHost<SceneFlash>(GameType.Flash);
        game.StepToPlay();

        game.TapScreen(ScreenHost.Centre(Overlay.ButtonClose));
        game.Host.StepUntil(() => ScreenHost.IsUp("Select"), 120);

        Assert.Null(V.Domain<SceneFlash>());
        Assert.Null(V.Domain<SceneGame>());
    }

    [Fact]
    public void An_overlay_without_a_game_stays_ready_as_it_was_laid_out()
    {
        using var host = new ScreenHost();
        ScreenHost.Screens.Gear<GRequestExperience>()!.RequestChangeExperience([Game.Scenes.SceneGameScene.NAME], 0);
        host.Host.StepUntil(() => ScreenHost.Screens.ExperienceState == ExperienceState.Ready && V.Domain<SceneGame>() is not null, 120);
        host.Host.Step(30);

        Assert.True(Overlay.EqualsCurrentState<ScreenGameStateReady>());
        Assert.False(Overlay.CountDownZone.ActiveSelf);
        Assert.False(Overlay.GoTrapZone.ActiveSelf);
    }
}
