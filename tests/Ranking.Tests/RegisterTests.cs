/*
 * Covers the registration of times: the reply, the ranking, the calendar months and the accepted
 * range. Lower times are better, and each term keeps its own best. The month tests set
 * Service.Clock before a call, because the clock's UTC month decides both where a new time counts
 * and which months a reply covers. Refused times are posted as raw JSON, so that status and error
 * code can be checked.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Ranking.Tests;

public sealed class RegisterTests : ServiceTest
{
    /// <summary>
    /// After 10 and 8, the slower 12 changes nothing, so both terms still answer 8. The reply holds
    /// just the played game's terms 1 and 2.
    /// </summary>
    [Fact]
    public async Task RepliesWithThePlayedGamesAllTimeThenMonthlyRecordKeepingTheBest()
    {
        var userId = await Service.NewUserAsync("Solo");
        await Service.RegisterAsync(userId, 2, 10f);
        await Service.RegisterAsync(userId, 2, 8f);

        var records = await Service.RegisterAsync(userId, 2, 12f);

        Assert.Equal(
            [(2, 1, 8f, 1, 1), (2, 2, 8f, 1, 1)],
            records.Select(record => (
                (int)record!["gameType"]!, (int)record["termType"]!, (float)record["score"]!,
                (int)record["rank"]!, (int)record["numParticipants"]!)));
    }

    /// <summary>
    /// In the last case 6 has one lower time and gets rank 2 twice, while 9 has three and gets rank
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f, 7f }, new[] { 1, 2 })]
    [InlineData(new[] { 7f, 5f }, new[] { 2, 1 })]
    [InlineData(new[] { 6f, 6f }, new[] { 1, 1 })]
    [InlineData(new[] { 4f, 6f, 6f, 9f }, new[] { 1, 2, 2, 4 })]
    public async Task RankIsOnePlusTheNumberOfStrictlyLowerTimes(float[] times, int[] ranks)
    {
        var users = new List<string>();
        foreach (var time in times)
        {
            var userId = await Service.NewUserAsync("P" + users.Count);
            users.Add(userId);
            await Service.RegisterAsync(userId, 4, time);
        }

        // Ranks are read once all times are in, since a later time can push an earlier one down: 7
        // is first until 5 arrives.
        foreach (var (userId, rank) in users.Zip(ranks))
        {
            var records = await Service.GetRecordsAsync(userId);
            foreach (var term in new[] { 1, 2 })
            {
                var record = LiveService.RecordOf(records, 4, term);
                Assert.Equal((rank, times.Length), ((int)record["rank"]!, (int)record["numParticipants"]!));
            }
        }
    }

    [Fact]
    public async Task MonthlyRecordsFollowTheUtcCalendarMonth()
    {
        var first = await Service.NewUserAsync("First");
        var second = await Service.NewUserAsync("Second");
        // The last second of January in UTC.
        Service.Clock.Now = new DateTimeOffset(2025, 1, 31, 23, 59, 59, TimeSpan.Zero);
        await Service.RegisterAsync(first, 1, 10f);
        await Service.RegisterAsync(second, 1, 11f);
        // 00:30 on 1 February in UTC is still 31 January at UTC-1.
        Service.Clock.Now = new DateTimeOffset(2025, 1, 31, 23, 30, 0, TimeSpan.FromHours(-1));

        var records = await Service.RegisterAsync(second, 1, 12f);

        // 12 does not beat the all-time 11, but it is the first time of February and so leads that
        // month.
        Assert.Equal((11f, 2), Of(LiveService.RecordOf(records, 1, 1)));
        Assert.Equal((12f, 1), Of(LiveService.RecordOf(records, 1, 2)));
        var firstRecords = await Service.GetRecordsAsync(first);
        // The first user has not played in February; the January time of 10 has moved to term 3,
        // where it beats 11.
        Assert.Equal((-1f, -1), Of(LiveService.RecordOf(firstRecords, 1, 2)));
        Assert.Equal((10f, 1), Of(LiveService.RecordOf(firstRecords, 1, 3)));

        // Only the clock moves here, with no new write. February becomes the previous month, and
        // January now counts for the all-time record alone.
        Service.Clock.Now = new DateTimeOffset(2025, 3, 1, 0, 0, 0, TimeSpan.Zero);
        var march = await Service.GetRecordsAsync(second);
        Assert.Equal((11f, 2), Of(LiveService.RecordOf(march, 1, 1)));
        Assert.Equal((-1f, -1), Of(LiveService.RecordOf(march, 1, 2)));
        Assert.Equal((12f, 1), Of(LiveService.RecordOf(march, 1, 3)));
    }

    [Fact]
    public async Task NewYearFollowsDecemberAsItsLastMonth()
    {
        var userId = await Service.NewUserAsync("Winter");
        // Stepping back from January must change the year too: the month before 2025-01 is
        // 2024-12.
        Service.Clock.Now = new DateTimeOffset(2024, 12, 20, 0, 0, 0, TimeSpan.Zero);
        await Service.RegisterAsync(userId, 5, 3f);

        Service.Clock.Now = new DateTimeOffset(2025, 1, 2, 0, 0, 0, TimeSpan.Zero);

        Assert.Equal((3f, 1), Of(LiveService.RecordOf(await Service.GetRecordsAsync(userId), 5, 3)));
    }

    /// <summary>
    /// Zero and below are refused, as is anything over 3600. 1e39 is a valid JSON number but
    /// exceeds the largest float, about 3.4e38. The scores are strings so that they reach the
    /// service exactly as written.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("3600.5")]
    [InlineData("1e39")]
    public async Task TimesOutsideTheRangeAreRefusedAndChangeNothing(string score)
    {
        var userId = await Service.NewUserAsync("Careful");
        await Service.RegisterAsync(userId, 1, 20f);

        var (status, body) = await Service.PostRawAsync("/ranking/register/", $$"""
            {"command":0,"error":0,"userId":"{{userId}}","records":[
            {"gameType":1,"termType":1,"score":{{score}},"rank":0,"numParticipants":0,"isBest":false},
            {"gameType":1,"termType":2,"score":{{score}},"rank":0,"numParticipants":0,"isBest":false}]}
            """);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(4, (int)JsonNode.Parse(body)!["error"]!);
        // Had 0 or -1 been kept, it would have beaten 20 and shown up here.
        Assert.Equal(20f, (float)LiveService.RecordOf(await Service.GetRecordsAsync(userId), 1, 1)["score"]!);
    }

    [Fact]
    public async Task AnHourIsTheLongestTimeKept()
    {
        var userId = await Service.NewUserAsync("Slow");

        // The upper limit is inclusive: 3600 is kept, while 3600.5 is refused above.
        var records = await Service.RegisterAsync(userId, 1, 3600f);

        Assert.Equal(3600f, (float)records[0]!["score"]!);
    }

    private static (float Score, int Rank) Of(JsonObject record) => ((float)record["score"]!, (int)record["rank"]!);
}
