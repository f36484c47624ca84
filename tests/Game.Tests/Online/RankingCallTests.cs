using Game.Online;
using Varnholt.Core;
using Record = Game.Online.Record;

namespace Game.Tests.Online;

public class RankingCallTests
{
    static (float Score, int Rank, int Participants) Of(Record? record) =>
        record is null ? throw new InvalidOperationException("No such record.") : (record.score, record.rank, record.numParticipants);

    static (float, int, int) Term(List<Record>? records, GameType game, TermType term) =>
        Of(VriskDef.SearchRecord([.. records!], game, term));

    static GetRecordResponseModel GetRecords(OnlineHost online)
    {
        var reply = online.Run<GetRecordResponseModel>(VriskCall.GetRecords)!;
        // As the select screen does when it leaves, so the next call asks the service again.
        V.Domain<Stashel>()!.Gear<GUnload>()!.Unload(VriskDef.URL + VriskCall.PATH_GET_RECORDS);
        return reply;
    }

    [Fact]
    public async Task RegisterRepliesDriveRankAndParticipantsAcrossTwoUsersAndTies()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        online.Login();
        var alice = online.StoredId();
        online.FreshInstall();
        online.Login();
        var bob = online.StoredId();

        (string User, float Score, (float, int, int) Best, (float, int, int) Monthly)[] steps =
        [
            (alice, 12.5f, (12.5f, 1, 1), (12.5f, 1, 1)),
            (bob, 10f, (10f, 1, 2), (10f, 1, 2)),
            (alice, 11f, (11f, 2, 2), (11f, 2, 2)),
            (alice, 13f, (11f, 2, 2), (11f, 2, 2)),
            (alice, 10f, (10f, 1, 2), (10f, 1, 2)),
        ];
        foreach (var (user, score, best, monthly) in steps)
        {
            online.ActAs(user);
            var reply = online.Register(GameType.Tile, score)!;

            Assert.Equal(2, reply.records!.Count);
            Assert.Equal((best, monthly), (Term(reply.records, GameType.Tile, TermType.Best), Term(reply.records, GameType.Tile, TermType.Monthly)));
        }

        online.ActAs(bob);
        var records = GetRecords(online).records!;
        Assert.Equal(15, records.Count);
        Assert.Equal((10f, 1, 2), Term(records, GameType.Tile, TermType.Best));
        Assert.Equal(-1, Term(records, GameType.Beat, TermType.Best).Item2);
    }

    [Fact]
    public async Task MonthRollOverMovesTheMonthToLastMonthAndKeepsTheBest()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        online.Login();
        online.Register(GameType.Flash, 12f);

        service.Clock.Now = service.Clock.Now.AddHours(1.5);
        var february = GetRecords(online).records;
        var registered = online.Register(GameType.Flash, 20f)!.records;

        Assert.Equal((12f, 1, 1), Term(february, GameType.Flash, TermType.Best));
        Assert.Equal(-1, Term(february, GameType.Flash, TermType.Monthly).Item2);
        Assert.Equal((12f, 1, 1), Term(february, GameType.Flash, TermType.LastMonth));
        Assert.Equal(((12f, 1, 1), (20f, 1, 1)), (Term(registered, GameType.Flash, TermType.Best), Term(registered, GameType.Flash, TermType.Monthly)));
    }

    [Fact]
    public async Task GetRecordsIsAnsweredFromTheKeptReplyUntilItIsUnloaded()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        online.Login();

        var first = online.Run<GetRecordResponseModel>(VriskCall.GetRecords)!;
        online.Register(GameType.Numbers, 4f);
        var kept = online.Run<GetRecordResponseModel>(VriskCall.GetRecords)!;
        var fresh = GetRecords(online);
        var after = GetRecords(online);

        Assert.Same(first, kept);
        Assert.Same(first, fresh);
        Assert.Equal((4f, 1, 1), Term(after.records, GameType.Numbers, TermType.Best));
    }

    [Fact]
    public async Task TopRanksListEveryGameAndTermBestFirstWithPublicIdsAndNames()
    {
        await using var service = await RankingService.StartAsync();
        using var online = new OnlineHost(service.Url);
        online.Login();
        online.Run<RenameResponseModel>(done => VriskCall.Rename("ゆうしゃ　太郎", done));
        var alice = online.StoredId();
        online.Register(GameType.Beat, 3.25f);
        online.FreshInstall();
        online.Login();
        var bob = online.StoredId();
        online.Register(GameType.Beat, 2.5f);

        var ranks = online.Run<RankingResponseModel>(VriskCall.TopRanks)!.ranks!;
        var beat = VriskDef.SearchRank([.. ranks], (int)GameType.Beat, TermType.Best)!.rankRecords;

        Assert.Equal(15, ranks.Count);
        Assert.Equal([("Player", 2.5f, 1), ("ゆうしゃ　太郎", 3.25f, 2)], beat.Select(r => (r.name, r.score, r.rank)));
        Assert.DoesNotContain(beat, r => r.userId == alice || r.userId == bob);
        Assert.False(V.Domain<Stashel>()!.RHandlerDict.ContainsKey(VriskDef.URL + VriskCall.PATH_TOP_RANKS));
    }
}
