using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Ranking.Rules;
using Ranking.Wire;

namespace Ranking.Store;

/// <summary>
/// Users and their best times in SQLite. Everything that touches the database runs on the writer's
/// thread, which is also what keeps the in-memory users, ladders and top lists in step with it.
/// </summary>
internal sealed class RankingStore : IAsyncDisposable
{
    public const string DefaultName = "Player";

    /// <summary>Rows per ranking in the top ranks: as many as the ranking screen shows.</summary>
    public const int TopRows = 20;

    /// <summary>How often the file is checked for having been deleted or replaced under the service.</summary>
    public static readonly TimeSpan FileCheckInterval = TimeSpan.FromSeconds(2);

    private const string Schema = """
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
        DROP INDEX IF EXISTS times_by_time;
        """;

    private const string InsertTime = "INSERT INTO times (time, game, period, user_id) VALUES (?1, ?2, ?3, ?4)";

    private readonly string databasePath;
    private readonly ILogger log;
    private readonly DatabaseLock ownership;
    private readonly SqliteConnection connection;
    private readonly BatchedWriter writer;
    private readonly PeriodCache<TimeLadder> ladders;
    private readonly PeriodCache<List<RankRecord>> topLists;
    private readonly UserDirectory users;
    private readonly Timer fileCheck;
    private int newestMonth;

    /// <summary>
    /// Takes the database's lock and opens (or makes) it; throws <see cref="DatabaseInUseException"/>
    /// when another service holds it, <see cref="RankingStartException"/> when it cannot be used.
    /// </summary>
    public RankingStore(string databasePath, ILogger? log = null, WriteFaults? faults = null)
    {
        this.databasePath = databasePath;
        this.log = log ?? NullLogger.Instance;
        ownership = DatabaseLock.Take(databasePath);
        SqliteConnection? opened = null;
        try
        {
            opened = DatabaseFile.Open(databasePath, this.log);
            Execute(opened, Schema);
            // WAL keeps the file consistent on a crash; only the last commits may be lost on power failure.
            Execute(opened, "PRAGMA synchronous = NORMAL;");
            // 32 MiB of pages holds every branch page of a large ranking, so a write reads at most its leaf from the
            // file (with the default 2 MiB it read branches too); the leaves of a million players' times are many times
            // any cache, and this memory comes on top of the users and ladders held for every player.
            Execute(opened, "PRAGMA cache_size = -32768;");
            writer = new BatchedWriter(opened, DropDerived, this.log, faults);
        }
        catch (SqliteException exception)
        {
            opened?.Dispose();
            ownership.Dispose();
            throw new RankingStartException($"The ranking database {databasePath} could not be prepared: {exception.Message}", exception);
        }
        catch
        {
            opened?.Dispose();
            ownership.Dispose();
            throw;
        }

        connection = opened;
        users = new UserDirectory(writer);
        ladders = new PeriodCache<TimeLadder>((game, period) => new TimeLadder(LoadTimes(game, period)));
        topLists = new PeriodCache<List<RankRecord>>(LoadTopList);
        fileCheck = new Timer(_ => writer.Enqueue(CheckFile), null, FileCheckInterval, FileCheckInterval);
    }

    /// <summary>
    /// Logs in; "" or a well-formed id the database does not know creates a user when
    /// <paramref name="mayCreate"/> allows it. None for an id this service could not have issued, or
    /// when a new user was not allowed.
    /// </summary>
    public Task<(string UserId, string Name)?> Login(string userId, Func<bool> mayCreate)
    {
        if (userId.Length > 0 && !UserIdForm.IsWellFormed(userId))
        {
            return Task.FromResult<(string, string)?>(null);
        }

        var id = userId.Length > 0 ? userId : UserSecret.NewId();
        var key = new UserKey(id);
        return writer.Enqueue<(string UserId, string Name)?>(() =>
        {
            if (users.Find(key) is { } known)
            {
                return (id, known.Name);
            }

            if (!mayCreate())
            {
                return null;
            }

            users.Add(key, UserSecret.NewId(), DefaultName);
            return (id, DefaultName);
        });
    }

    /// <summary>Stores a name the name rules accepted; false when no user holds the id.</summary>
    public Task<bool> Rename(string userId, string name)
    {
        if (KeyOf(userId) is not { } key)
        {
            return Task.FromResult(false);
        }

        return writer.Enqueue(() =>
        {
            if (users.Find(key) is not { } user)
            {
                return false;
            }

            users.Rename(key, user.Id, name);
            topLists.Clear();
            return true;
        });
    }

    /// <summary>
    /// Keeps the time when it beats the user's all-time or this month's best and returns both
    /// records with rank and participants; none when no user holds the id.
    /// </summary>
    public Task<List<Record>?> Register(string userId, GameType game, float time, int month) => ForUser(userId, month, user =>
    {
        return [Registered(TermType.Best, MonthPeriod.AllTime), Registered(TermType.Monthly, month)];

        Record Registered(TermType term, int period)
        {
            var ladder = ladders.Get((int)game, period);
            if (ladder.TimeOf(user) is not { } old || time < old)
            {
                Store(game, period, user, time, ladder);
            }

            return RecordOf(game, term, ladder, user);
        }
    });

    /// <summary>The user's 15 records (each game's all-time, this month's, last month's); none for an unknown id.</summary>
    public Task<List<Record>?> GetRecords(string userId, int month) => ForUser(userId, month, user =>
    {
        var records = new List<Record>();
        for (var game = GameType.Arrows; game < GameType.Max; game++)
        {
            for (var term = TermType.Best; term < TermType.Max; term++)
            {
                records.Add(RecordOf(game, term, ladders.Get((int)game, PeriodOf(term, month)), user));
            }
        }

        return records;
    });

    /// <summary>
    /// For every game and term the best <see cref="TopRows"/> players, fastest first; from the cached
    /// lists without queueing when all of them are there.
    /// </summary>
    public Task<List<Rank>> Top(int month)
    {
        var cached = TopFrom(month, (game, period) => topLists.Peek(game, period));
        return cached is not null && month <= Volatile.Read(ref newestMonth)
            ? Task.FromResult(cached)
            : writer.Enqueue(() =>
            {
                EnterMonth(month);
                return TopFrom(month, topLists.Get)!;
            });
    }

    /// <summary>
    /// For load runs: <paramref name="count"/> new users named <see cref="DefaultName"/>, each with a time in every
    /// game for all time and for <paramref name="month"/>, stored in one transaction; their ids, in order.
    /// </summary>
    public Task<string[]> Seed(int count, Func<int, GameType, float> timeOf, int month) => writer.Enqueue(() =>
    {
        writer.Write();
        var ids = new string[count];
        var first = (long)(writer.Command("SELECT coalesce(max(id), 0) FROM users").ExecuteScalar() ?? 0L) + 1;
        var insertUser = writer.Statement("INSERT INTO users (id, secret_digest, public_id, name) VALUES (?1, ?2, ?3, ?4)");
        insertUser.Bind(4, DefaultName);
        for (var i = 0; i < count; i++)
        {
            ids[i] = UserSecret.NewId();
            insertUser.Bind(1, first + i);
            insertUser.Bind(2, UserSecret.Digest(ids[i]));
            insertUser.Bind(3, UserSecret.NewId());
            insertUser.Run();
        }

        // In key order, so every row goes at the end of the table.
        var insertTime = writer.Statement(InsertTime);
        for (var game = GameType.Arrows; game < GameType.Max; game++)
        {
            insertTime.Bind(2, (int)game);
            foreach (var period in new[] { MonthPeriod.AllTime, month })
            {
                insertTime.Bind(3, period);
                for (var i = 0; i < count; i++)
                {
                    insertTime.Bind(1, (double)timeOf(i, game));
                    insertTime.Bind(4, first + i);
                    insertTime.Run();
                }
            }
        }

        DropDerived();
        return ids;
    });

    public async ValueTask DisposeAsync()
    {
        await fileCheck.DisposeAsync();
        await writer.DisposeAsync();
        ownership.Dispose();
    }

    private static List<Rank>? TopFrom(int month, Func<int, int, List<RankRecord>?> listOf)
    {
        var ranks = new List<Rank>();
        for (var game = GameType.Arrows; game < GameType.Max; game++)
        {
            for (var term = TermType.Best; term < TermType.Max; term++)
            {
                if (listOf((int)game, PeriodOf(term, month)) is not { } rows)
                {
                    return null;
                }

                ranks.Add(new Rank { GameType = WireCode.Of(game), TermType = WireCode.Of(term), RankRecords = rows });
            }
        }

        return ranks;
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
        if (month > newestMonth)
        {
            Volatile.Write(ref newestMonth, month);
            ladders.DropMonthsBefore(month - 1);
            topLists.DropMonthsBefore(month - 1);
        }
    }

    /// <summary>
    /// Writes to a file that was deleted or replaced would be lost at the next start, so from then on
    /// they are refused; reads go on from what is open.
    /// </summary>
    private bool CheckFile()
    {
        if (DatabaseFile.HasMoved(connection))
        {
            fileCheck.Change(Timeout.Infinite, Timeout.Infinite);
            writer.Refuse($"The ranking database {databasePath} was deleted or replaced while in use.");
            log.LogError("The ranking database {Path} was deleted or replaced while in use; writes are refused until the service is started again.", databasePath);
            return true;
        }

        return false;
    }

    private void DropDerived()
    {
        users.Forget();
        ladders.Clear();
        topLists.Clear();
    }

    private void Store(GameType game, int period, long user, float time, TimeLadder ladder)
    {
        writer.Write();
        // The ladder holds exactly the rows there are, so the write never has to find out which it is.
        var write = writer.Statement(ladder.TimeOf(user) is null
            ? InsertTime
            : "UPDATE times SET time = ?1 WHERE game = ?2 AND period = ?3 AND user_id = ?4");
        write.Bind(1, (double)time);
        write.Bind(2, (int)game);
        write.Bind(3, period);
        write.Bind(4, user);
        write.Run();
        ladder.Set(user, time);
        // A player already listed can only improve to a time inside the list, so this covers moves too.
        if (topLists.Peek((int)game, period) is { } top && (top.Count < TopRows || time <= top[^1].Score))
        {
            topLists.Remove((int)game, period);
        }
    }

    private static Record RecordOf(GameType game, TermType term, TimeLadder ladder, long user)
    {
        var time = ladder.TimeOf(user);
        return new Record
        {
            GameType = WireCode.Of(game),
            TermType = WireCode.Of(term),
            Score = time ?? -1,
            Rank = time is { } held ? ladder.RankOf(held) : -1,
            NumParticipants = ladder.Participants is > 0 and var count ? count : -1,
        };
    }

    /// <summary>Runs <paramref name="records"/> on the writer's thread for the user holding the id; none when no user does.</summary>
    private Task<List<Record>?> ForUser(string userId, int month, Func<long, List<Record>> records)
    {
        if (KeyOf(userId) is not { } key)
        {
            return Task.FromResult<List<Record>?>(null);
        }

        return writer.Enqueue(() =>
        {
            EnterMonth(month);
            return users.Find(key) is { } user ? records(user.Id) : null;
        });
    }

    private static UserKey? KeyOf(string userId) => userId.Length > 0 ? new UserKey(userId) : null;

    /// <summary>Read as the ladder is built, so a large ranking is never held twice.</summary>
    private IEnumerable<(long User, float Time)> LoadTimes(int game, int period)
    {
        var select = writer.Command("SELECT user_id, time FROM times WHERE game = $game AND period = $period", "$game", "$period");
        select.Parameters["$game"].Value = game;
        select.Parameters["$period"].Value = period;
        using var result = select.ExecuteReader();
        while (result.Read())
        {
            yield return (result.GetInt64(0), (float)result.GetDouble(1));
        }
    }

    private List<RankRecord> LoadTopList(int game, int period)
    {
        var select = writer.Command("SELECT public_id, name FROM users WHERE id = $id", "$id");
        var id = select.Parameters["$id"];
        var rows = new List<RankRecord>();
        foreach (var (time, user) in ladders.Get(game, period).Leaders(TopRows))
        {
            id.Value = user;
            using var result = select.ExecuteReader();
            result.Read();
            // Equal times share the rank of the first of them.
            var rank = rows.Count > 0 && rows[^1].Score == time ? rows[^1].Rank : rows.Count + 1;
            rows.Add(new RankRecord { UserId = result.GetString(0), Name = result.GetString(1), Score = time, Rank = rank });
        }

        return rows;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
