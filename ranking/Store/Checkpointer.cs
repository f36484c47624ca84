using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Ranking.Store;

/// <summary>
/// Copies the write-ahead log back into the database in two steps. Its own thread and connection copy
/// the bulk while the writer goes on; then the writer, between batches, copies the little that came
/// since, and the log starts over (<see cref="Finish"/>). A checkpoint on another connection alone never
/// catches up with a writer that keeps appending, so the log grew without bound; one on the writer's
/// thread alone held every reply waiting for it.
/// </summary>
internal sealed class Checkpointer : IDisposable
{
    /// <summary>What the writer leaves for itself to copy: a few milliseconds of work.</summary>
    private const int FramesLeftForWriter = 256;

    /// <summary>Passes before the writer finishes anyway, so the log stays bounded when writes outrun the copying.</summary>
    private const int MaxPasses = 4;

    private const int Idle = 0;
    private const int Copying = 1;
    private const int ReadyForTheWriter = 2;

    private static readonly TimeSpan AfterFailure = TimeSpan.FromSeconds(1);

    private readonly SqliteConnection connection;
    private readonly ILogger log;
    private readonly WriteFaults? faults;
    private readonly SemaphoreSlim requested = new(0, 1);
    private readonly Thread thread;
    private int state;
    private bool failing;
    private volatile bool stopping;

    public Checkpointer(string databasePath, ILogger log, WriteFaults? faults)
    {
        connection = DatabaseFile.Connect(databasePath);
        this.log = log;
        this.faults = faults;
        thread = new Thread(Run) { IsBackground = true, Name = "ranking checkpoint" };
        thread.Start();
    }

    /// <summary>The bulk is copied: the writer should <see cref="Finish"/>.</summary>
    public bool ReadyForWriter => Volatile.Read(ref state) == ReadyForTheWriter;

    /// <summary>Starts copying in the background unless that is already under way.</summary>
    public void Begin()
    {
        if (Interlocked.CompareExchange(ref state, Copying, Idle) == Idle)
        {
            requested.Release();
        }
    }

    /// <summary>
    /// On the writer's thread, between batches: copies the rest, so the next commit writes the log
    /// from its start. The file is kept at its length, not cut: cutting it costs more than the copy.
    /// </summary>
    public void Finish(SqliteCommand restart)
    {
        try
        {
            WriteFaults.Raise(faults?.CheckpointError ?? 0);
            restart.ExecuteNonQuery();
            Succeeded();
        }
        catch (SqliteException exception)
        {
            Failed(exception);
        }

        Volatile.Write(ref state, Idle);
    }

    public void Dispose()
    {
        stopping = true;
        requested.Release();
        thread.Join();
        requested.Dispose();
        connection.Dispose();
    }

    private void Run()
    {
        using var passive = connection.CreateCommand();
        // Passive: never waits for the writer, copies what has been committed.
        passive.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
        while (true)
        {
            requested.Wait();
            if (stopping)
            {
                return;
            }

            try
            {
                // Each pass copies what came during the one before, so they shorten until little is left for the writer.
                var copied = 0;
                for (var pass = 1; pass <= MaxPasses; pass++)
                {
                    var now = Copied(passive);
                    if (now - copied <= FramesLeftForWriter)
                    {
                        break;
                    }

                    copied = now;
                }

                Volatile.Write(ref state, ReadyForTheWriter);
            }
            catch (SqliteException exception)
            {
                Failed(exception);
                Thread.Sleep(AfterFailure);
                Volatile.Write(ref state, Idle);
            }
        }
    }

    /// <summary>One pass; the frames copied back so far in this log.</summary>
    private int Copied(SqliteCommand passive)
    {
        WriteFaults.Raise(faults?.CheckpointError ?? 0);
        using var result = passive.ExecuteReader();
        result.Read();
        return result.GetInt32(2);
    }

    private void Succeeded() => Volatile.Write(ref failing, false);

    private void Failed(SqliteException exception)
    {
        if (!Interlocked.Exchange(ref failing, true))
        {
            log.LogError("The ranking database's log cannot be copied back: {Reason}", exception.Message);
        }
    }
}
