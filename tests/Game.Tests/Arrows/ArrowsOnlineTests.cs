using Game.Arrows;
using Game.Online;
using Game.Tests.Online;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Arrows;

public class ArrowsOnlineTests
{
    static List<(long Game, long Period, double Time)> StoredTimes(RankingService service)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = service.DatabasePath,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT game, period, time FROM times ORDER BY period";
        using var reader = command.ExecuteReader();
        var rows = new List<(long, long, double)>();
        while (reader.Read())
            rows.Add((reader.GetInt64(0), reader.GetInt64(1), reader.GetDouble(2)));
        return rows;
    }

    [Fact]
    public async Task AGamePlayedWithTheMouseIsRegisteredWithTheRankingService()
    {
        await using var service = await RankingService.StartAsync();
        using var game = new ArrowsHost(service.Url);

        ArrowsGameTests.PlayOneGame(game);
        game.Host.StepUntil(() => game.Domain.EqualsCurrentState<SceneArrowsStateResult>(), 5_000_000);

        Assert.Equal(["Awake", "Ready", "Await", "Play", "SendScore", "Result"], game.States);
        var result = game.Domain.Result;
        Assert.Equal((game.EnteredAt("SendScore") - game.EnteredAt("Play")) / 60f, result, 1e-4f);
        Assert.True(game.EnteredAt("Result") - game.EnteredAt("SendScore") >= 60);

        var reply = game.Domain.Gear<RegisterScore>()!.RegisterRecordResponseModel!;
        var best = VriskDef.SearchRecord([.. reply.records!], GameType.Arrows, TermType.Best)!;
        Assert.Equal((result, 1, 1), (best.score, best.rank, best.numParticipants));
        // The all-time row and this month's, both of the Arrows game, holding the result.
        var stored = StoredTimes(service);
        Assert.Equal([0L, 0L], stored.Select(row => row.Game));
        Assert.Equal(0L, stored[0].Period);
        Assert.NotEqual(0L, stored[1].Period);
        Assert.All(stored, row => Assert.Equal(result, (float)row.Time));
    }
}
