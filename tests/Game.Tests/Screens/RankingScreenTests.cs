/*
 * Checks the ranking screen by what its widgets show: ScreenHost boots the whole game, Players
 * puts scores in through the client's calls, and Go opens the screen. Tests that need data start a
 * RankingService first and hand its address to the host; the others run without an answering
 * service, and one of them fills Ranks by hand. Page and Rows look up the current SceneRanking on
 * each call, so they work only while that screen is up.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Online;
using Game.Ranking;
using Game.Tests.Online;
using Varnholt.Core;
using Varnholt.UI;

namespace Game.Tests.Screens;

public sealed class RankingScreenTests
{
    static SceneRanking Ranking => V.Domain<SceneRanking>()!;

    static RankingListItem Page(GameType game) => Ranking.RankingListItemList[(int)game];

    /// <summary>The rows a page shows, top first.</summary>
    static RankingItem[] Rows(GameType game)
    {
        // Inactive children are left out, and child order is not relied on. Anchored Y falls from
        // 0 down the page, so sorting by descending Y puts the top row first.
        var content = Page(game).RectTransformContent;
        return [.. Enumerable.Range(0, content.ChildCount).Select(content.GetChild)
            .Where(row => row.GameObject.ActiveSelf).Select(row => row.GetComponent<RankingItem>()!)
            .OrderByDescending(row => ((RectTransform)row.Transform).AnchoredPosition.Y)];
    }

    /// <summary>
    /// One row height plus gap for each of NUM_ROWS, however many rows are filled, plus the tail
    /// offset; a page with three rows and an empty one are therefore equally tall.
    /// </summary>
    static float FullHeight(RankingListItem page) =>
        RankingListItem.RANKING_ITEM_LIST_TAIL_OFFSET + RankingListItem.NUM_ROWS * (page.ItemSize.Y + RankingListItem.RANKING_ITEM_LIST_INTERVAL_Y);

    [Fact]
    public async Task A_short_ranking_shows_its_rows_down_from_the_top_in_the_games_colour_and_keeps_the_full_height()
    {
        await using var service = await RankingService.StartAsync();
        using var host = new ScreenHost(service.Url);
        // Three new accounts register 1.5, 2.25 and 9.87654. The lowest score takes rank 001, so
        // the order here is also the expected order of the rows.
        Players.RegisterAs(host.Host, "あお", GameType.Beat, 1.5f);
        Players.RegisterAs(host.Host, "<b>bold</b>", GameType.Beat, 2.25f);
        Players.RegisterAs(host.Host, "みどり", GameType.Beat, 9.87654f);
        host.Go<SceneRanking, ScreenRankingStateShow>("Ranking");

        var page = Page(GameType.Beat);
        var rows = Rows(GameType.Beat);
        var h = page.ItemSize.Y;
        Assert.Equal(["001", "002", "003"], rows.Select(row => row.TextRank.Value));
        // Names show as typed, never as markup.
        Assert.Equal(["あお", "<b>bold</b>", "みどり"], rows.Select(row => row.TextName.Value));
        Assert.All(rows, row => Assert.False(row.TextName.SupportRichText));
        Assert.Equal(["1.500", "2.250", "9.877"], rows.Select(row => row.TextScore.Value));
        Assert.Equal([0f, -(h + 1f), -2f * (h + 1f)], rows.Select(row => ((RectTransform)row.Transform).AnchoredPosition.Y));
        Assert.Equal(FullHeight(page), page.RectTransformContent.Rect.Height, 0.01f);
        var magenta = VriskDef.COLOR_GAMES[(int)GameType.Beat];
        Assert.All(rows, row => Assert.Equal(magenta, row.TextScore.Color));
        Assert.Equal(("Beat", magenta), (page.TextTitle.Value, page.TextTitle.Color));
        Assert.Equal(magenta with { A = Game.Scenes.SceneRankingScene.BACKGROUND_ALPHA }, page.ImageBackground.Color);

        // A game nobody played shows an empty page of full height.
        Assert.Empty(Rows(GameType.Tile));
        Assert.Equal(FullHeight(Page(GameType.Tile)), Page(GameType.Tile).RectTransformContent.Rect.Height, 0.01f);
    }

    [Fact]
    public async Task A_long_ranking_shows_its_top_twenty_and_each_term_change_leaves_only_that_terms_rows()
    {
        // Each of the 25 RegisterAs calls deletes the stored id and logs in as a new account, so
        // the service has to admit that many in quick succession.
        await using var service = await RankingService.StartAsync(newAccountsPerMinute: 60);
        using var host = new ScreenHost(service.Url);
        for (var player = 0; player < 25; player++)
            Players.RegisterAs(host.Host, "p" + player, GameType.Arrows, 1f + player);
        host.Go<SceneRanking, ScreenRankingStateShow>("Ranking");

        Assert.Equal(20, Rows(GameType.Arrows).Length);
        Assert.Equal("020", Rows(GameType.Arrows)[^1].TextRank.Value);

        host.Click(Ranking.ButtonTerms[(int)TermType.LastMonth]);
        Assert.Empty(Rows(GameType.Arrows));
        host.Click(Ranking.ButtonTerms[(int)TermType.Best]);
        host.Click(Ranking.ButtonTerms[(int)TermType.Monthly]);
        Assert.Equal(20, Rows(GameType.Arrows).Length);
        // Rows of earlier terms have to be released: a list that only grew would hold the opening
        // 20, then 0, 20 and 20 more, 60 in all.
        Assert.Equal(20, Page(GameType.Arrows).DisposableList.Count);
        host.Host.Step(30);
        Assert.Equal(Ranking.RectTransformButtomTerms[(int)TermType.Monthly].AnchoredPosition.X, Ranking.RectTransformSelectedBorder.AnchoredPosition.X);
    }

    [Fact]
    public void Without_a_reply_every_page_is_empty_and_a_game_the_client_does_not_know_is_skipped()
    {
        using var host = new ScreenHost();
        host.Go<SceneRanking, ScreenRankingStateShow>("Ranking");
        Assert.Null(Ranking.Ranks);
        Assert.All(Ranking.RankingListItemList, page => Assert.Empty(page.DisposableList));

        var row = new RankRecord { userId = "u", name = "ひとり", score = 3f, rank = 1 };
        // ChangeData builds the rows from this data without the service. The records count games
        // from 1 while the pages count from 0, so gameType 2 lands on Numbers, at index 1, and 9
        // has no page.
        Ranking.Ranks =
        [
            new Rank { gameType = 9, termType = 2, rankRecords = [row] },
            new Rank { gameType = 2, termType = 2, rankRecords = [row] },
        ];
        Ranking.Gear<ConstructRanking>()!.ChangeData(TermType.Monthly);

        Assert.Equal(["ひとり"], Rows(GameType.Numbers).Select(r => r.TextName.Value));
        Assert.Equal(VriskDef.COLOR_GAMES[(int)GameType.Numbers], Rows(GameType.Numbers)[0].TextName.Color);
        Assert.Equal(1, Ranking.RankingListItemList.Sum(page => page.DisposableList.Count));
    }

    [Fact]
    public void Horizontal_drags_over_a_list_turn_the_pages_and_vertical_ones_scroll_it()
    {
        using var host = new ScreenHost();
        host.Go<SceneRanking, ScreenRankingStateShow>("Ranking");
        var flash = Page(GameType.Flash);
        var list = flash.RectTransformContent.Parent!.GetComponent<ScrollRectInsideCarousel>()!;
        // The list is the frame around the moving content, so its middle is still the right place
        // to grab after the content has scrolled.
        var middle = ScreenHost.Centre(list);

        host.Drag(middle, middle + new Vector2(0f, 150f), frames: 20);
        Assert.True(flash.RectTransformContent.AnchoredPosition.Y > 100f);
        Assert.Equal(0f, flash.GetRectTransform().AnchoredPosition.X);

        // A flick of 120 pixels in 3 frames turns from Flash, index 2, to Beat, index 3; the 30
        // frames after it let the page come to rest before its position is read.
        host.Drag(middle, middle - new Vector2(120f, 0f), frames: 3);
        host.Host.Step(30);
        Assert.Equal(0f, Page(GameType.Beat).GetRectTransform().AnchoredPosition.X, 0.01f);
        Assert.Equal(Ranking.TransformEmptyDots[3].Position, Ranking.TransformSelectedDot.Position);
    }

    [Fact]
    public void Every_visit_takes_the_pages_rows_with_it()
    {
        using var host = new ScreenHost();
        var before = VBehaviour.I!.TrPool!.ChildCount;
        for (var visit = 0; visit < 2; visit++)
        {
            host.Go<SceneRanking, ScreenRankingStateShow>("Ranking");
            // A visit adds NUM_POOLED_ROWS rows for each game to the shared pool. Both rounds
            // compare with the count taken before the first, so rows left behind by one visit
            // would show in the next.
            Assert.Equal(before + (int)GameType.Max * RankingListItem.NUM_POOLED_ROWS, VBehaviour.I!.TrPool!.ChildCount);
            host.Go<Game.Select.SceneSelect, Game.Select.ScreenSelectStateShow>("Select");
            host.Host.Step();
            Assert.Equal(before, VBehaviour.I!.TrPool!.ChildCount);
        }
    }
}
