/*
 * Starts real players on a data directory in one of three states: shared by two players, holding a
 * damaged ranking database, or holding one locked by this test. The players' error lines show
 * which way each start went, and Scalar then counts the users in ranking.db to prove that logins
 * were stored. Players have exited by the time Scalar opens the file.
 */
using Microsoft.Data.Sqlite;

namespace Desktop.Tests;

/// <summary>The embedded ranking service when two players share a data directory, or its database is damaged.</summary>
public sealed class RankingWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with an empty directory and
    /// Dispose removes it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-ranking-").FullName;

    [WindowFact]
    public void Two_players_started_together_on_one_data_directory_share_the_first_ones_service()
    {
        // Each logs in before switching to the game, so both logins must reach a service.
        string[] player = ["--data", folder, "--experience", "GameArrows", "--frames", "600", "--fixed-step"];

        var errors = PlayerRun.RunTogether(player, player).Select(exit => exit.Errors).ToArray();

        // Exactly one of the two runs may report this; two such lines, or none, would mean that
        // neither or both own the service.
        Assert.Single(errors, e => e.Contains("belongs to another player; this one uses its service at http://127.0.0.1:"));
        Assert.DoesNotContain(errors, e => e.Contains("Ranking is off"));
        Assert.Equal(2L, Scalar("SELECT count(*) FROM users"));
    }

    [WindowFact]
    public void A_damaged_database_is_set_aside_with_one_line_and_the_player_starts_with_a_new_one()
    {
        var database = Path.Combine(folder, "ranking.db");
        File.WriteAllText(database, "not a database at all");

        var run = PlayerRun.Run("--data", folder, "--experience", "GameArrows", "--frames", "300", "--fixed-step");

        Assert.Single(run.ErrorLines, line => line.Contains($"The ranking database {database} was damaged"));
        // The set-aside copy must be the only one and keep the old bytes unchanged.
        Assert.Equal("not a database at all", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "ranking.db.damaged-*"))));
        Assert.Equal(1L, Scalar("SELECT count(*) FROM users"));
    }

    [WindowFact]
    public void With_its_database_held_by_a_program_that_is_no_ranking_service_the_player_runs_without_ranking()
    {
        // Without pooling, disposing the connection closes the file and so drops its lock.
        using var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "ranking.db"), Pooling = false }.ToString());
        holder.Open();
        using (var hold = holder.CreateCommand())
        {
            // In exclusive mode SQLite keeps its lock after the transaction ends, and the table's
            // creation is the write that takes it. The connection must therefore stay open during
            // the run.
            hold.CommandText = "PRAGMA locking_mode = EXCLUSIVE; CREATE TABLE held (x);";
            hold.ExecuteNonQuery();
        }

        var run = PlayerRun.Run("--data", folder, "--frames", "30", "--fixed-step");

        Assert.Contains(run.ErrorLines, line => line.StartsWith("Ranking is off for this run:") && line.Contains("is locked by another program"));
    }

    long Scalar(string sql)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "ranking.db"), Pooling = false }.ToString());
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = sql;
        // SQLite returns a count as a 64-bit integer, hence the unboxing to long and the expected
        // 1L and 2L.
        return (long)query.ExecuteScalar()!;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
