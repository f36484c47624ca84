/*
 * Checks the select screen: what the cards show, how the carousel turns, the sound switch, the
 * choice of a game and the release of the cards' textures. ScreenHost runs the whole game and
 * turns mouse input into frames, while Cards waits until every card has started and hands out the
 * list that the card tests read. The boot itself ends on this screen, so a test that registers
 * scores has to leave and come back before the cards show them.
 */
using Engine;
using Game.Flash;
using Game.Online;
using Game.Overlay;
using Game.Ranking;
using Game.Select;
using Game.Tests.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Tests.Screens;

public sealed class SelectScreenTests
{
    static SceneSelect Select => V.Domain<SceneSelect>()!;

    /// <summary>The cards in game order, once every one has started.</summary>
    static List<SelectItem> Cards(ScreenHost host)
    {
        // The list is fetched once the screen is in its show state. Cards may still be short of
        // Start at that point, so up to 30 more frames are allowed for them.
        host.StepUntilIn<SceneSelect, ScreenSelectStateShow>(60);
        var cards = Select.Gear<ConstructCarouselSelect>()!.SelectItemList;
        host.Host.StepUntil(() => cards.All(card => card.CurrentBehaviourState == BehaviourState.Start), 30);
        return cards;
    }

    [Fact]
    public async Task Each_card_shows_its_game_in_its_colour_with_the_players_all_time_best_and_rank()
    {
        await using var service = await RankingService.StartAsync();
        using var host = new ScreenHost(service.Url);
        Players.RegisterAs(host.Host, "はやい", GameType.Beat, 1.5f);
        Players.Register(host.Host, GameType.Beat, 2.3456f);
        // The records came with this visit's warm-up; the next visit asks again.
        host.Go<SceneRanking, ScreenRankingStateShow>("Ranking");
        host.Go<SceneSelect, ScreenSelectStateShow>("Select");

        var cards = Cards(host);

        Assert.Equal(["Arrows", "Numbers", "Flash", "Beat", "Tile"], cards.Select(card => card.TextTitle.Value));
        var beat = cards[(int)GameType.Beat];
        // The lower score leads, so 2.3456 comes second behind the other player's 1.5; it is shown
        // rounded to three places.
        Assert.Equal(("2.346", "2"), (beat.TextBestScore.Value, beat.TextRanking.Value));
        Assert.All(new[] { beat.TextTitle, beat.TextBestScoreTitle, beat.TextBestScore, beat.TextRankingTitle, beat.TextRanking },
            text => Assert.Equal(VriskDef.COLOR_GAMES[(int)GameType.Beat], text.Color));
        Assert.Equal(("-", "-"), (cards[0].TextBestScore.Value, cards[0].TextRanking.Value));
        Assert.All(cards, card => Assert.Same(Select.VideoClips[card.Index], card.VideoPlayer.Clip));
        Assert.All(cards, card => Assert.True(card.VideoPlayer.IsPlaying));
    }

    [Fact]
    public void Without_records_every_card_shows_no_data_and_the_middle_card_is_current_with_the_marker_on_its_dot()
    {
        using var host = new ScreenHost();
        var cards = Cards(host);

        Assert.Null(Select.Records);
        Assert.All(cards, card => Assert.Equal(("-", "-"), (card.TextBestScore.Value, card.TextRanking.Value)));
        Assert.Equal(0f, cards[(int)GameType.Flash].GetRectTransform().AnchoredPosition.X);
        Assert.Equal(Select.TransformEmptyDots[2].Position, Select.TransformSelectedDot.Position);
        // No game is chosen yet: -1 lies outside the game numbers, which start at 0.
        Assert.Equal(-1, Select.GameTypeSelected);
    }

    [Fact]
    public void Drags_turn_the_carousel_a_card_at_a_time_and_the_marker_follows()
    {
        using var host = new ScreenHost();
        var cards = Cards(host);
        var flash = ScreenHost.Centre(cards[(int)GameType.Flash]);
        // Card spacing is in canvas units but Drag takes screen pixels, so the step is scaled.
        // Below, 0.6 of a step over 60 frames turns the card by distance, while 0.2 in 3 frames
        // falls short of half way and turns it by speed.
        var step = SceneSelectSceneCardStep() * ScaleToScreen();

        // Slowly, most of a card to the left: the Beat card is nearest the middle when let go.
        host.Drag(flash, flash - new System.Numerics.Vector2(0.6f * step, 0f), frames: 60);
        host.Host.Step(30);
        Assert.Equal(0f, cards[(int)GameType.Beat].GetRectTransform().AnchoredPosition.X, 0.01f);
        Assert.Equal(Select.TransformEmptyDots[3].Position, Select.TransformSelectedDot.Position);

        // A quick short flick to the right steps back one card.
        host.Drag(flash, flash + new System.Numerics.Vector2(0.2f * step, 0f), frames: 3);
        host.Host.Step(30);
        Assert.Equal(0f, cards[(int)GameType.Flash].GetRectTransform().AnchoredPosition.X, 0.01f);
        Assert.Equal(Select.TransformEmptyDots[2].Position, Select.TransformSelectedDot.Position);

        // Four flicks to the left wrap round through Tile to Arrows and on.
        for (var i = 0; i < 3; i++)
        {
            host.Drag(flash, flash - new System.Numerics.Vector2(0.2f * step, 0f), frames: 3);
            host.Host.Step(30);
        }
        // Three flicks from Flash, index 2, pass Beat at 3 and Tile at 4 and come round to Arrows
        // at 0.
        Assert.Equal(0f, cards[(int)GameType.Arrows].GetRectTransform().AnchoredPosition.X, 0.01f);
        Assert.Equal(Select.TransformEmptyDots[0].Position, Select.TransformSelectedDot.Position);
    }

    static float SceneSelectSceneCardStep() => Game.Scenes.SceneSelectScene.CARD_SIZE.X + Game.Scenes.SceneSelectScene.CARD_INTERVAL;

    /// <summary>Screen pixels per canvas unit.</summary>
    static float ScaleToScreen() => ScreenHost.Screens.Gear<GScreenManager>()!.GetScaleFactor();

    [Fact]
    public void Tapping_the_sound_switch_twice_puts_the_icon_and_the_mute_flag_back()
    {
        using var host = new ScreenHost();
        host.StepUntilIn<SceneSelect, ScreenSelectStateShow>(60);
        var mute = V.Domain<Sonell>()!.Gear<GMuteSound>()!;
        Assert.Same(Select.SpriteSoundOn, Select.ImageSoundOnOff.Sprite);

        host.Click(Select.ButtonSoundOnOff);
        Assert.True(mute.IsMute);
        Assert.Same(Select.SpriteSoundOff, Select.ImageSoundOnOff.Sprite);
        // The mute has to reach the sound output as well as the flag and the icon, so the gain of
        // the menu music is read there.
        Assert.Equal(0f, host.Sounds.Heard(SoundType.BGM_0000_0001.ToString()).Gain);

        host.Click(Select.ButtonSoundOnOff);
        Assert.False(mute.IsMute);
        Assert.Same(Select.SpriteSoundOn, Select.ImageSoundOnOff.Sprite);
    }

    [Fact]
    public void Choosing_a_card_fades_the_menu_music_and_brings_up_its_game_under_the_overlay()
    {
        using var host = new ScreenHost();
        var cards = Cards(host);
        var music = Select.SoundHandlerBGM!;
        Assert.Equal(SoundState.Play, music.SoundState);
        // Drops what was heard during the boot, so that the button sounds checked below come from
        // the click.
        host.Sounds.Events.Clear();

        host.Click(cards[(int)GameType.Flash].ButtonDecideGame);
        // Sounds start once their clips are in.
        host.Host.Step(5);

        // Five frames after the click the switch is still under way: the music is fading, not
        // stopped, and GameFlash is only the next experience. StepUntilUp then runs the switch to
        // its end, where SceneSelect is gone and SceneFlash and SceneGame exist side by side.
        Assert.Equal((int)GameType.Flash, Select.GameTypeSelected);
        Assert.Equal(SoundState.FadeOut, music.SoundState);
        Assert.Contains(SoundType.Button_0002.ToString(), host.Sounds.Starts);
        Assert.Contains(SoundType.Button_0001.ToString(), host.Sounds.Starts);
        Assert.Equal("GameFlash", ScreenHost.Screens.NextExperience!.Name);
        host.StepUntilUp("GameFlash");
        Assert.NotNull(V.Domain<SceneFlash>());
        Assert.NotNull(V.Domain<SceneGame>());
        Assert.Null(V.Domain<SceneSelect>());
    }

    [Fact]
    public void Each_visit_gives_back_the_cards_render_textures()
    {
        using var host = new ScreenHost();
        Cards(host);
        // One live texture for each card. LiveCount belongs to the type and not to a host, so
        // textures still alive from another host would be counted here too.
        Assert.Equal((int)GameType.Max, RenderTexture.LiveCount);

        for (var visit = 0; visit < 3; visit++)
        {
            host.Go<SceneRanking, ScreenRankingStateShow>("Ranking");
            Assert.Equal(0, RenderTexture.LiveCount);
            host.Go<SceneSelect, ScreenSelectStateShow>("Select");
            // Waits for every card to start before counting, since a card that has not started may
            // not hold its texture yet.
            Cards(host);
            Assert.Equal((int)GameType.Max, RenderTexture.LiveCount);
        }
    }
}
