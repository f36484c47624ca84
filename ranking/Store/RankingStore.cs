using Microsoft.Data.Sqlite;
using Ranking.Wire;

namespace Ranking.Store;

/// <summary>
/// Users and their best times in SQLite. All writes go through one connection under one gate,
/// which is also what keeps the in-memory ladders in step with the database.
/// </summary>
internal sealed class RankingStore : IDisposable
{
    public const string DefaultName = "Player";

    /// <summary>Rows per ranking in the top ranks: as many as the ranking screen shows.</summary>
    public const int TopRows = 20;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS users (
            id INTEGER PRIMARY KEY,
            secret_digest BLOB NOT NULL UNIQUE,
            public_id TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS times (
            game INTEGER NOT NULL,
            period INTEGER NOT NULL,
            user_id INTEGER NOT NULL REFERENCES users (id),
            time REAL NOT NULL,
            PRIMARY KEY (game, period, user_id)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS times_by_time ON times (game, period, time);
        """;

    private readonly string connectionString;
    private readonly SqliteConnection writer;
    private readonly Lock writeGate = new();
    private readonly PeriodCache<TimeLadder> ladders;
    private readonly PeriodCache<List<RankRecord>> topLists;
    private int newestMonth;

    public RankingStore(string databasePath)
    {
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString();
        writer = new SqliteConnection(connectionString);
        writer.Open();
        Execute(writer, Schema);
        // WAL keeps the file consistent on a crash; only the last commits may be lost on power failure.
        Execute(writer, "PRAGMA synchronous = NORMAL;");
        ladders = new PeriodCache<TimeLadder>(writeGate, (game, period) => new TimeLadder(LoadSortedTimes(game, period)));
        topLists = new PeriodCache<List<RankRecord>>(writeGate, LoadTopList);
    }

    /// <summary>
    /// Logs in; "" or a well-formed id the database does not know creates a user; none for an
    /// id this service could not have issued.
    /// </summary>
    public (string UserId, string Name)? Login(string userId)
    {
        if (userId.Length > 0 && !UserSecret.IsWellFormed(userId))
        {
            return null;
        }

        lock (writeGate)
        {
            if (userId.Length > 0 && FindUser(writer, userId) is { } known)
            {
                return (userId, known.Name);
            }

            var id = userId.Length > 0 ? userId : UserSecret.NewId();
            using var insert = Command(writer, "INSERT INTO users (secret_digest, public_id, name) VALUES ($digest, $public, $name)");
            insert.Parameters.AddWithValue("$digest", UserSecret.Digest(id));
            insert.Parameters.AddWithValue("$public", UserSecret.NewId());
            insert.Parameters.AddWithValue("$name", DefaultName);
            insert.ExecuteNonQuery();
            return (id, DefaultName);
        }
    }

    /// <summary>Stores a cleaned, non-empty name; false when no user holds the id.</summary>
    public bool Rename(string userId, string name)
    {
        lock (writeGate)
        {
            using var update = Command(writer, "UPDATE users SET name = $name WHERE secret_digest = $digest");
            update.Parameters.AddWithValue("$name", name);
            update.Parameters.AddWithValue("$digest", UserSecret.Digest(userId));
            if (update.ExecuteNonQuery() != 1)
            {
                return false;
            }

            topLists.Clear();
            return true;
        }
    }

    /// <summary>
    /// Keeps the time when it beats the user's all-time or this month's best and returns both
    /// records with rank and participants; none when no user holds the id.
    /// </summary>
    public List<Record>? Register(string userId, GameType game, float time, int month)
    {
        EnterMonth(month);
        lock (writeGate)
        {
            if (FindUser(writer, userId) is not { } user)
            {
                return null;
            }

            var periods = new[] { MonthPeriod.AllTime, month };
            // Loaded before the write, or a ladder read back after it would count the new time twice.
            var ladderOf = periods.ToDictionary(period => period, period => ladders.Get((int)game, period));
            var previous = ReadTimes(writer, user.Id, (int)game, periods);
            var improved = periods.Where(period => previous[period] is not { } old || time < old).ToList();
            if (improved.Count > 0)
            {
                using var transaction = writer.BeginTransaction();
                using var upsert = Command(writer, """
                    INSERT INTO times (game, period, user_id, time) VALUES ($game, $period, $user, $time)
                    ON CONFLICT (game, period, user_id) DO UPDATE SET time = excluded.time
                    """);
                upsert.Parameters.AddWithValue("$game", (int)game);
                var period = upsert.Parameters.Add("$period", SqliteType.Integer);
                upsert.Parameters.AddWithValue("$user", user.Id);
                upsert.Parameters.AddWithValue("$time", (double)time);
                foreach (var changed in improved)
                {
                    period.Value = changed;
                    upsert.ExecuteNonQuery();
                }

                transaction.Commit();
                foreach (var changed in improved)
                {
                    ladderOf[changed].Move(previous[changed], time);
                    // A player already listed can only improve to a time inside the list, so this covers moves too.
                    if (topLists.Peek((int)game, changed) is { } top && (top.Count < TopRows || time <= top[^1].Score))
                    {
                        topLists.Remove((int)game, changed);
                    }
                }
            }

            return
            [
                RecordOf(game, TermType.Best, MonthPeriod.AllTime, Math.Min(time, previous[MonthPeriod.AllTime] ?? time)),
                RecordOf(game, TermType.Monthly, month, Math.Min(time, previous[month] ?? time)),
            ];
        }
    }

    /// <summary>The user's 15 records (each game's all-time, this month's, last month's); none for an unknown id.</summary>
    public List<Record>? GetRecords(string userId, int month)
    {
        EnterMonth(month);
        using var reader = OpenReader();
        if (FindUser(reader, userId) is not { } user)
        {
            return null;
        }

        var records = new List<Record>();
        for (var game = GameType.Arrows; game < GameType.Max; game++)
        {
            var periods = new[] { MonthPeriod.AllTime, month, month - 1 };
            var times = ReadTimes(reader, user.Id, (int)game, periods);
            for (var term = TermType.Best; term < TermType.Max; term++)
            {
                var period = periods[(int)term];
                records.Add(RecordOf(game, term, period, times[period]));
            }
        }

        return records;
    }

    /// <summary>For every game and term the best <see cref="TopRows"/> players, fastest first.</summary>
    public List<Rank> Top(int month)
    {
        EnterMonth(month);
        var ranks = new List<Rank>();
        for (var game = GameType.Arrows; game < GameType.Max; game++)
        {
            for (var term = TermType.Best; term < TermType.Max; term++)
            {
                ranks.Add(new Rank
                {
                    GameType = WireCode.Of(game),
                    TermType = WireCode.Of(term),
                    RankRecords = topLists.Get((int)game, PeriodOf(term, month)),
                });
            }
        }

        return ranks;
    }

    public void Dispose()
    {
        SqliteConnection.ClearPool(writer);
        writer.Dispose();
    }

    private static int PeriodOf(TermType term, int month) => term switch
    {
        TermType.Best => MonthPeriod.AllTime,
        TermType.Monthly => month,
        _ => month - 1,
    };

    /// <summary>Only this month and the last are asked for, so older months' caches are dropped.</summary>
    private void EnterMonth(int month)
    {
        if (month <= Volatile.Read(ref newestMonth))
        {
            return;
        }

        lock (writeGate)
        {
            if (month > newestMonth)
            {
                newestMonth = month;
                ladders.DropMonthsBefore(month - 1);
                topLists.DropMonthsBefore(month - 1);
            }
        }
    }

    private Record RecordOf(GameType game, TermType term, int period, float? time)
    {
        var ladder = ladders.Get((int)game, period);
        return new Record
        {
            GameType = WireCode.Of(game),
            TermType = WireCode.Of(term),
            Score = time ?? -1,
            Rank = time is { } held ? ladder.RankOf(held) : -1,
            NumParticipants = ladder.Participants is > 0 and var count ? count : -1,
        };
    }

    private static (long Id, string Name)? FindUser(SqliteConnection connection, string userId)
    {
        if (userId.Length == 0)
        {
            return null;
        }

        using var select = Command(connection, "SELECT id, name FROM users WHERE secret_digest = $digest");
        select.Parameters.AddWithValue("$digest", UserSecret.Digest(userId));
        using var result = select.ExecuteReader();
        return result.Read() ? (result.GetInt64(0), result.GetString(1)) : null;
    }

    private static Dictionary<int, float?> ReadTimes(SqliteConnection connection, long user, int game, int[] periods)
    {
        var times = periods.ToDictionary(period => period, _ => (float?)null);
        using var select = Command(connection, "SELECT time FROM times WHERE game = $game AND period = $period AND user_id = $user");
        select.Parameters.AddWithValue("$game", game);
        var periodParameter = select.Parameters.Add("$period", SqliteType.Integer);
        select.Parameters.AddWithValue("$user", user);
        foreach (var period in periods)
        {
            periodParameter.Value = period;
            if (select.ExecuteScalar() is double time)
            {
                times[period] = (float)time;
            }
        }

        return times;
    }

    private List<float> LoadSortedTimes(int game, int period)
    {
        using var select = Command(writer, "SELECT time FROM times WHERE game = $game AND period = $period ORDER BY time");
        select.Parameters.AddWithValue("$game", game);
        select.Parameters.AddWithValue("$period", period);
        var times = new List<float>();
        using var result = select.ExecuteReader();
        while (result.Read())
        {
            times.Add((float)result.GetDouble(0));
        }

        return times;
    }

    private List<RankRecord> LoadTopList(int game, int period)
    {
        using var select = Command(writer, """
            SELECT u.public_id, u.name, t.time FROM times t JOIN users u ON u.id = t.user_id
            WHERE t.game = $game AND t.period = $period ORDER BY t.time, t.user_id LIMIT $limit
            """);
        select.Parameters.AddWithValue("$game", game);
        select.Parameters.AddWithValue("$period", period);
        select.Parameters.AddWithValue("$limit", TopRows);
        var rows = new List<RankRecord>();
        using var result = select.ExecuteReader();
        while (result.Read())
        {
            var time = (float)result.GetDouble(2);
            // Equal times share the rank of the first of them.
            var rank = rows.Count > 0 && rows[^1].Score == time ? rows[^1].Rank : rows.Count + 1;
            rows.Add(new RankRecord { UserId = result.GetString(0), Name = result.GetString(1), Score = time, Rank = rank });
        }

        return rows;
    }

    private SqliteConnection OpenReader()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = Command(connection, sql);
        command.ExecuteNonQuery();
    }
}
