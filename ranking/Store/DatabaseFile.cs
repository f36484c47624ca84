using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Ranking.Store;

/// <summary>
/// The database file, opened once its <see cref="DatabaseLock"/> is held. A file that is not a
/// database, is damaged or is a directory is set aside and a new one made.
/// </summary>
internal static class DatabaseFile
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>SQLITE_FCNTL_HAS_MOVED: whether the path still names the file that was opened.</summary>
    private const int HasMovedControl = 20;

    // Only another program (not a service: those take the lock first) can hold SQLite's own locks; a
    // checkpoint holds them for moments only.
    private const int LockWaitSeconds = 1;

    private const int PageSize = 1024;

    private static readonly byte[] MainDatabase = "main\0"u8.ToArray();

    /// <summary>Throws <see cref="RankingStartException"/> when the file cannot be used or another program holds it.</summary>
    public static SqliteConnection Open(string path, ILogger log)
    {
        if (TryOpen(path, out var damage) is { } connection)
        {
            return connection;
        }

        var aside = SetAside(path);
        log.LogError("The ranking database {Path} was damaged ({Damage}); it was kept as {Aside} and a new one was made.", path, damage, aside);
        return TryOpen(path, out damage) ?? throw new RankingStartException($"The ranking database {path} could not be made anew ({damage}).");
    }

    /// <summary>Whether the file was deleted, renamed or replaced since it was opened; false where the system cannot tell.</summary>
    public static bool HasMoved(SqliteConnection connection)
    {
        var moved = 0;
        return sqlite3_file_control(connection.Handle!.DangerousGetHandle(), MainDatabase, HasMovedControl, ref moved) == 0 && moved != 0;
    }

    /// <summary>A connection to the file, for the writer or the checkpointer.</summary>
    public static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        }.ToString());
        connection.Open();
        return connection;
    }

    private static SqliteConnection? TryOpen(string path, out string damage)
    {
        if (Directory.Exists(path))
        {
            damage = "it is a directory";
            return null;
        }

        SqliteConnection? connection = null;
        try
        {
            connection = Connect(path);
            // Only a new file takes it. Each register rewrites two rows on pages of their own, and a commit writes
            // those pages whole into the log: small pages keep the log and its checkpoints a quarter as large.
            Scalar(connection, $"PRAGMA page_size = {PageSize};");
            Scalar(connection, "PRAGMA journal_mode = WAL;");
            damage = Scalar(connection, "PRAGMA quick_check;") as string ?? "no check result";
            if (damage == "ok")
            {
                return connection;
            }
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Busy or Locked)
        {
            connection?.Dispose();
            throw new RankingStartException($"The ranking database {path} is locked by another program.", exception);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
        {
            damage = exception.Message;
        }
        catch (SqliteException exception)
        {
            connection?.Dispose();
            throw new RankingStartException($"The ranking database {path} could not be opened: {exception.Message}", exception);
        }

        connection?.Dispose();
        return null;
    }

    /// <summary>Renames the file, and the log SQLite keeps beside it, to name.damaged-time.</summary>
    private static string SetAside(string path)
    {
        var stamped = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        var aside = stamped;
        for (var n = 2; Path.Exists(aside); n++)
        {
            aside = $"{stamped}-{n}";
        }

        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            foreach (var companion in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(path + companion))
                {
                    File.Move(path + companion, aside + companion);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new RankingStartException($"The ranking database {path} is damaged and could not be set aside: {exception.Message}", exception);
        }

        return aside;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    [DllImport("e_sqlite3")]
    private static extern int sqlite3_file_control(IntPtr database, byte[] name, int operation, ref int result);
}
