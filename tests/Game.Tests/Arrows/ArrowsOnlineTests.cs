using System.Security.Cryptography;
using System.Text;
using Game.Arrows;
using Game.Online;
using Game.Tests.Online;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Arrows;

public class ArrowsOnlineTests
{
    /// <summary>Every stored time with the digest of its user's secret id, as the service keeps it; stops the service to read them.</summary>
    static async Task<List<(string User, long Game, long Period, double Time)>> StoredTimes(RankingService service)
    {
        await service.StopAsync();
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = service.DatabasePath,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT u.secret_digest, t.game, t.period, t.time FROM times t JOIN users u ON u.id = t.user_id ORDER BY t.period";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, long, long, double)>();
        while (reader.Read())
            rows.Add((Convert.ToHexString((byte[])reader[0]), reader.GetInt64(1), reader.GetInt64(2), reader.GetDouble(3)));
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
        // The all-time row and this month's, of the logged-in user and the Arrows game, holding the result.
        var stored = await StoredTimes(service);
        var user = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(game.UserId!)));
        Assert.All(stored, row => Assert.Equal(user, row.User));
        Assert.Equal([0L, 0L], stored.Select(row => row.Game));
        Assert.Equal(0L, stored[0].Period);
        Assert.NotEqual(0L, stored[1].Period);
        Assert.All(stored, row => Assert.Equal(result, (float)row.Time));
    }

    [Fact]
    public async Task LeavingDuringTheSendLetsTheRegisterFinishOnTheHubAndNothingFollows()
    {
        await using var service = await RankingService.StartAsync();
        using var game = new ArrowsHost(service.Url);
        ArrowsGameTests.PlayOneGame(game);
        game.Host.StepUntil(() => game.Domain.EqualsCurrentState<SceneArrowsStateSendScore>(), 2);
        var domain = game.Domain;

        Varnholt.Core.V.Domain<Varnholt.Core.Vistra>()!.Gear<Varnholt.Core.GRequestExperience>()!.Request("Boot", 0, false);
        game.Host.StepUntil(() => domain.Gear<RegisterScore>()!.RegisterRecordResponseModel is not null, 5_000_000);
        game.Host.Step(90);

        Assert.IsType<SceneArrowsStateDestroy>(domain.CurrentState);
        Assert.Equal(["Awake", "Ready", "Await", "Play", "SendScore", "Destroy"], game.States);
        Assert.Equal(2, (await StoredTimes(service)).Count);
    }
}
