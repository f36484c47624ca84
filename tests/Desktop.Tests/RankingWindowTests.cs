using Microsoft.Data.Sqlite;

namespace Desktop.Tests;

/// <summary>The embedded ranking service when two players share a data directory, or its database is damaged.</summary>
public sealed class RankingWindowTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-ranking-").FullName;

    [WindowFact]
    public void Two_players_started_together_on_one_data_directory_share_the_first_ones_service()
    {
        // Each logs in before switching to the game, so both logins must reach a service.
        string[] player = ["--data", folder, "--experience", "GameArrows", "--frames", "600"];

        var errors = PlayerRun.RunTogether(player, player);

        Assert.Single(errors, e => e.Contains("belongs to another player; this one uses its service at http://127.0.0.1:"));
        Assert.DoesNotContain(errors, e => e.Contains("Ranking is off"));
        Assert.Equal(2L, Scalar("SELECT count(*) FROM users"));
    }

    [WindowFact]
    public void A_damaged_database_is_set_aside_with_one_line_and_the_player_starts_with_a_new_one()
    {
        var database = Path.Combine(folder, "ranking.db");
        File.WriteAllText(database, "not a database at all");

        var errors = PlayerRun.Run("--data", folder, "--experience", "GameArrows", "--frames", "300");

        Assert.Single(errors.Split('\n'), line => line.Contains($"The ranking database {database} was damaged"));
        Assert.Equal("not a database at all", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "ranking.db.damaged-*"))));
        Assert.Equal(1L, Scalar("SELECT count(*) FROM users"));
    }

    long Scalar(string sql)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "ranking.db"), Pooling = false }.ToString());
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = sql;
        return (long)query.ExecuteScalar()!;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
