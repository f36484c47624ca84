/*
 * Writes times through a running service and checks the two replies that read them back: one
 * user's records, and the top list over all users. Both hold 15 entries, five games by three
 * terms, ordered by game and then term. Term 1 covers all time, term 2 the current month and term
 * 3 the month before. Of and Row turn JSON entries into tuples, so that one assertion compares
 * several fields.
 */
using System.Text.Json.Nodes;

namespace Ranking.Tests;

public sealed class RecordsAndTopTests : ServiceTest
{
    [Fact]
    public async Task GetRecordsGivesEachGameItsThreeTermsInOrderWithNoDataAsMinusOne()
    {
        var userId = await Service.NewUserAsync("Shape");
        var other = await Service.NewUserAsync("Other");
        await Service.RegisterAsync(userId, 2, 4.5f);
        await Service.RegisterAsync(other, 3, 2f);

        var records = await Service.GetRecordsAsync(userId);

        // The nested ranges produce (1,1), (1,2), (1,3), (2,1) and so on up to (5,3).
        Assert.Equal(
            Enumerable.Range(1, 5).SelectMany(game => Enumerable.Range(1, 3).Select(term => (game, term))),
            records.Select(record => ((int)record!["gameType"]!, (int)record["termType"]!)));
        Assert.Equal((4.5f, 1, 1), Of(LiveService.RecordOf(records, 2, 1)));
        // The other user played game 3, so it counts one participant although this user has no
        // score or rank there.
        Assert.Equal((-1f, -1, 1), Of(LiveService.RecordOf(records, 3, 1)));
        // Nobody has a time here, and the participant count is then -1 as well, not 0.
        Assert.Equal((-1f, -1, -1), Of(LiveService.RecordOf(records, 1, 1)));
        Assert.Equal((-1f, -1, -1), Of(LiveService.RecordOf(records, 2, 3)));
    }

    [Fact]
    public async Task TopRanksListEveryGameAndTermFastestFirstUnderPublicIds()
    {
        var secrets = new Dictionary<string, string>();
        foreach (var (name, time) in new[] { ("Slow", 9f), ("Fast", 3f), ("Tie", 5f), ("Tie2", 5f) })
        {
            secrets[name] = await Service.NewUserAsync(name);
            await Service.RegisterAsync(secrets[name], 5, time);
        }

        var ranks = await Service.TopAsync();

        Assert.Equal(
            Enumerable.Range(1, 5).SelectMany(game => Enumerable.Range(1, 3).Select(term => (game, term))),
            ranks.Select(rank => ((int)rank!["gameType"]!, (int)rank["termType"]!)));
        foreach (var term in new[] { 1, 2 })
        {
            var rows = LiveService.RowsOf(ranks, 5, term);
            // The two times of 5 share rank 2, and 9 has three lower times, which makes it rank 4.
            Assert.Equal(
                [("Fast", 3f, 1), ("Tie", 5f, 2), ("Tie2", 5f, 2), ("Slow", 9f, 4)],
                rows.Select(row => ((string)row!["name"]!, (float)row["score"]!, (int)row["rank"]!)));
            var shown = rows.Select(row => (string)row!["userId"]!).ToList();
            // A login id is all that a rename or a registration asks for, so the list must show
            // other ids.
            Assert.Empty(shown.Intersect(secrets.Values));
            Assert.Equal(4, shown.Distinct().Count());
        }

        Assert.Empty(LiveService.RowsOf(ranks, 5, 3));
        // The public ids must be the same from one call to the next.
        Assert.Equal(
            LiveService.RowsOf(ranks, 5, 1).Select(row => (string)row!["userId"]!),
            LiveService.RowsOf(await Service.TopAsync(), 5, 1).Select(row => (string)row!["userId"]!));
    }

    [Fact]
    public async Task TopRanksShowTwentyRowsAndFollowEveryChange()
    {
        var users = new List<string>();
        for (var i = 0; i < 22; i++)
        {
            users.Add(await Service.NewUserAsync("U" + i));
            await Service.RegisterAsync(users[^1], 1, 10f + i);
        }

        // The 22 times run from 10 to 31. Reading the list before the changes below also means
        // that a stale copy of it would be caught.
        Assert.Equal(20, LiveService.RowsOf(await Service.TopAsync(), 1, 1).Count);

        // Takes U21 from last place, at 31, to first.
        await Service.RegisterAsync(users[21], 1, 1f);
        await Service.PostAsync("/user/rename/", new { command = 0, error = 0, userId = users[0], name = "Renamed" });
        var newcomer = await Service.NewUserAsync("New");
        await Service.RegisterAsync(newcomer, 1, 10.5f);
        var rows = LiveService.RowsOf(await Service.TopAsync(), 1, 2);

        Assert.Equal(("U21", 1f, 1), Row(rows[0]));
        Assert.Equal(("Renamed", 10f, 2), Row(rows[1]));
        Assert.Equal(("New", 10.5f, 3), Row(rows[2]));
        // The newcomer makes 23 players. U21, Renamed and New come first, then U1 to U17 fill
        // places 4 to 20, and U18 to U20 fall off the end.
        Assert.Equal(("U17", 27f, 20), Row(rows[19]));
        Assert.Equal(20, rows.Count);
    }

    private static (float Score, int Rank, int Participants) Of(JsonObject record) =>
        ((float)record["score"]!, (int)record["rank"]!, (int)record["numParticipants"]!);

    private static (string Name, float Score, int Rank) Row(JsonNode? row) =>
        ((string)row!["name"]!, (float)row["score"]!, (int)row["rank"]!);
}
