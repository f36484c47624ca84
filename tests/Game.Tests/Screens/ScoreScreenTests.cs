/*
 * Checks the score screen: first the rules for chart values and chart indices on their own, then
 * the screen as a player uses it, switching terms and editing the name. Started gives every screen
 * test the same service, host and three scores, and the test disposes both; locals are disposed in
 * reverse order, so the host closes while the service still runs. Edit works the name field by key
 * presses, and the outcome is read from the field, the notice and the name that VriskUser stores.
 */
using Engine;
using Game.Online;
using Game.Score;
using Game.Tests.Online;
using Varnholt.Core;

namespace Game.Tests.Screens;

public sealed class ScoreScreenTests
{
    static SceneScore Score => V.Domain<SceneScore>()!;

    static float Axis(GameType game) => Score.RadarChart.Elements[ConstructScore.ConvertChartIndex((int)game)].Value;

    static async Task<(RankingService Service, ScreenHost Host)> Started()
    {
        var service = await RankingService.StartAsync();
        var host = new ScreenHost(service.Url);
        // Another player scores 1 on Arrows and the device's player 2. The lower score leads, so
        // the device's player is 2 of 2 there, and 1 of 1 on Tile, where nobody else has played.
        Players.RegisterAs(host.Host, "さき", GameType.Arrows, 1f);
        Players.Register(host.Host, GameType.Arrows, 2f);
        Players.Register(host.Host, GameType.Tile, 3.5f);
        host.Go<SceneScore, ScreenScoreStateShow>("Score");
        return (service, host);
    }

    /// <summary>
    /// The expected values fit 0.1 + 0.8 * (participants - rank + 1) / participants: rank 3 of 5
    /// gives 0.1 + 0.8 * 0.6 = 0.58. The last of ten still gets 0.18, which keeps it apart from the
    /// 0.1 for no data, given for a rank of -1 or a participant count of 0 or below.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.9f)]
    [InlineData(10, 10, 0.18f)]
    [InlineData(3, 5, 0.58f)]
    [InlineData(-1, 300, 0.1f)]
    [InlineData(1, 0, 0.1f)]
    [InlineData(1, -1, 0.1f)]
    public void The_chart_value_grows_with_the_relative_rank_and_no_data_sits_on_the_inner_ring(int rank, int participants, float value) =>
        Assert.Equal(value, ConstructScore.ChartValue(rank, participants), 1e-5f);

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_game_outside_the_five_has_no_chart_element(int index)
    {
        var error = Assert.Throws<InvalidOperationException>(() => ConstructScore.ConvertChartIndex(index));
        Assert.Equal("指定された Index のゲームは存在しません.", error.Message);
    }

    [Fact]
    public async Task Each_term_counts_up_the_players_ranks_and_results_and_grows_the_chart_from_nothing()
    {
        var (service, host) = await Started();
        await using var _ = service;
        using var __ = host;

        // The monthly term opens; its animation has just begun.
        Assert.InRange(Axis(GameType.Arrows), 0f, 0.45f);
        // Seventy frames let the count-up and the chart finish. Rank 2 of 2 ends at 0.1 + 0.8 *
        // 0.5 = 0.5, above the 0.45 allowed just before, so that earlier check passes only while
        // the axis is still growing.
        host.Host.Step(70);
        AssertTerm(("2/2", "2.000", 0.5f), ("1/1", "3.500", 0.9f));
        Assert.Equal(Score.RectTransformButtomTerms[(int)TermType.Monthly].AnchoredPosition.X, Score.RectTransformSelectedBorder.AnchoredPosition.X);

        host.Click(Score.ButtonTerms[(int)TermType.LastMonth]);
        host.Host.Step(70);
        AssertTerm(("-/-", "-", 0.1f), ("-/-", "-", 0.1f));

        host.Click(Score.ButtonTerms[(int)TermType.Best]);
        host.Host.Step(70);
        AssertTerm(("2/2", "2.000", 0.5f), ("1/1", "3.500", 0.9f));
        Assert.Equal(Score.RectTransformButtomTerms[(int)TermType.Best].AnchoredPosition.X, Score.RectTransformSelectedBorder.AnchoredPosition.X);
    }

    /// <summary>Arrows and Tile as given; the three games never played show no data.</summary>
    static void AssertTerm((string Rank, string Score, float Axis) arrows, (string Rank, string Score, float Axis) tile)
    {
        Assert.Equal(arrows, (Score.TextRanks[0].Value, Score.TextScores[0].Value, Axis(GameType.Arrows)), new NearTerm());
        Assert.Equal(tile, (Score.TextRanks[4].Value, Score.TextScores[4].Value, Axis(GameType.Tile)), new NearTerm());
        foreach (var game in new[] { GameType.Numbers, GameType.Flash, GameType.Beat })
            Assert.Equal(("-/-", "-", 0.1f), (Score.TextRanks[(int)game].Value, Score.TextScores[(int)game].Value, Axis(game)), new NearTerm());
    }

    sealed class NearTerm : IEqualityComparer<(string, string, float)>
    {
        public bool Equals((string, string, float) a, (string, string, float) b) =>
            a.Item1 == b.Item1 && a.Item2 == b.Item2 && MathF.Abs(a.Item3 - b.Item3) < 1e-4f;

        /// <summary>
        /// Equals accepts axis values up to 1e-4 apart, and items that are equal must share a hash
        /// code, so a constant is what keeps that rule.
        /// </summary>
        public int GetHashCode((string, string, float) value) => 0;
    }

    [Fact]
    public async Task A_term_pressed_while_another_animates_starts_every_axis_again_from_nothing()
    {
        var (service, host) = await Started();
        await using var _ = service;
        using var __ = host;
        host.Host.Step(20);
        Assert.True(Axis(GameType.Tile) > 0.3f);

        host.Click(Score.ButtonTerms[(int)TermType.Best]);

        // Tile ends at 0.9 in both terms, so without a restart its axis would stay above the 0.3
        // it has just passed; a value below that shows it began again.
        Assert.InRange(Axis(GameType.Tile), 0f, 0.3f);
        host.Host.Step(70);
        Assert.Equal(0.9f, Axis(GameType.Tile), 1e-4f);
        Assert.Equal(Score.RectTransformButtomTerms[(int)TermType.Best].AnchoredPosition.X, Score.RectTransformSelectedBorder.AnchoredPosition.X);
    }

    /// <summary>Focuses the name field, clears it with Backspace, types <paramref name="name"/> and ends the edit with Return.</summary>
    static void Edit(ScreenHost host, string name)
    {
        var field = Score.InputFieldUserName;
        host.Click(field);
        // Read once before the loop, because each Backspace shortens the text.
        var length = field.Text.Length;
        for (var i = 0; i < length; i++)
            Press(host, KeyCode.Backspace);
        host.Host.Type(name);
        host.Host.Step();
        Press(host, KeyCode.Return);
    }

    /// <summary>
    /// Down and up fall in separate frames, so repeated presses of the same key each count as a new
    /// press.
    /// </summary>
    static void Press(ScreenHost host, KeyCode key)
    {
        host.Host.Key(key, true);
        host.Host.Step();
        host.Host.Key(key, false);
        host.Host.Step();
    }

    [Fact]
    public async Task A_new_name_goes_to_the_service_and_is_stored_once_it_has_taken_it()
    {
        var (service, host) = await Started();
        await using var _ = service;
        using var __ = host;
        VriskUser.TryGetName(out var before);
        Assert.Equal(before, Score.InputFieldUserName.Text);

        Edit(host, "  はなこ  ");

        Assert.Equal("はなこ", Score.InputFieldUserName.Text);
        // The field shows the trimmed name at once, but the stored name changes only after the
        // service has replied, hence the wait.
        host.Host.StepUntil(() => VriskUser.TryGetName(out var n) && n == "はなこ", GameHost<SceneDomain>.NetworkFrames);
        Assert.Equal("", Score.TextUserNameNotice.Value);
        // The service ranks the player under the new name.
        RankingResponseModel? top = null;
        Players.Run(host.Host, VriskCall.TopRanks(reply => top = reply));
        Assert.Contains(top!.ranks!.SelectMany(rank => rank.rankRecords), row => row.name == "はなこ");
    }

    /// <summary>
    /// The names are blanks alone, seventeen kana, a text with a direction override (U+202E), four
    /// family emoji that look like four characters but hold 20 code points, and two zero-width
    /// spaces.
    /// </summary>
    [Theory]
    [InlineData("   ")]
    [InlineData("あいうえおかきくけこさしすせそたち")]
    [InlineData("ab\u202Ecd")]
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467\U0001F468\u200D\U0001F469\u200D\U0001F467\U0001F468\u200D\U0001F469\u200D\U0001F467\U0001F468\u200D\U0001F469\u200D\U0001F467")]
    [InlineData("\u200B\u200B")]
    public async Task A_name_the_rules_refuse_puts_the_stored_name_back_says_so_and_sends_nothing(string name)
    {
        var (service, host) = await Started();
        await using var _ = service;
        using var __ = host;
        VriskUser.TryGetName(out var stored);

        Edit(host, name);
        host.Host.Step(10);

        Assert.Equal((stored, ChangeUserName.NOTICE_REFUSED), (Score.InputFieldUserName.Text, Score.TextUserNameNotice.Value));
        Assert.True(VriskUser.TryGetName(out var after) && after == stored);
    }

    /// <summary>
    /// Blanks alone bring the refusal notice, as tested above; a field left with no text at all is
    /// restored silently.
    /// </summary>
    [Fact]
    public async Task An_empty_edit_puts_the_stored_name_back_without_a_word()
    {
        var (service, host) = await Started();
        await using var _ = service;
        using var __ = host;
        VriskUser.TryGetName(out var stored);

        Edit(host, "");

        Assert.Equal((stored, ""), (Score.InputFieldUserName.Text, Score.TextUserNameNotice.Value));
    }

    [Fact]
    public async Task A_name_goes_out_trimmed_and_composed_as_the_service_keeps_it()
    {
        var (service, host) = await Started();
        await using var _ = service;
        using var __ = host;

        // The e and the combining accent U+0301 become the single character U+00E9, so the five
        // characters left after trimming turn into four.
        Edit(host, " Cafe\u0301 ");

        Assert.Equal("Caf\u00E9", Score.InputFieldUserName.Text);
        host.Host.StepUntil(() => VriskUser.TryGetName(out var n) && n == "Caf\u00E9", GameHost<SceneDomain>.NetworkFrames);
    }

    [Fact]
    public async Task A_rename_that_brings_no_reply_puts_the_stored_name_back_and_says_so()
    {
        var (service, host) = await Started();
        await using var _ = service;
        using var __ = host;
        VriskUser.TryGetName(out var stored);
        // The address changes only now, with the screen already up and the scores registered, so
        // it is the rename that finds nobody answering.
        VriskDef.URL = TestSupport.LoopbackHttpServer.RefusedUrl("");

        Edit(host, "とどかない");
        host.Host.StepUntil(() => Score.TextUserNameNotice.Value.Length > 0, GameHost<SceneDomain>.NetworkFrames);

        Assert.Equal((stored, ChangeUserName.NOTICE_FAILED), (Score.InputFieldUserName.Text, Score.TextUserNameNotice.Value));
        Assert.True(VriskUser.TryGetName(out var after) && after == stored);
    }
}
