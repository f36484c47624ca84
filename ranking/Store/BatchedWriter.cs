using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Ranking.Store;

/// <summary>
/// The one connection that writes, owned by one thread that runs queued work in order. Work that
/// writes goes into an open transaction which is committed once the queue is empty, so concurrent
/// writes share one commit; their tasks end after that commit, so a reply means stored. A batch that
/// cannot be stored (full disk, read-only or vanished file) is rolled back whole and its tasks fail
/// with <see cref="StoreUnavailableException"/>; the next batch tries again. Callers never block a
/// pool thread waiting for the connection.
/// </summary>
internal sealed class BatchedWriter : IAsyncDisposable
{
    // Every reply in a batch waits for all of its work and then its commit, while a commit's cost is
    // mostly the pages written, not the number of commits: small batches answer sooner and keep clients
    // from arriving in one convoy. Measured with 50 clients: 8 and 32 were slower than 16, 256 much slower.
    private const int MaxBatch = 16;

    /// <summary>The log's length that starts a checkpoint (see <see cref="Checkpointer"/>), and the most its file is left at.</summary>
    internal const long CheckpointAt = 16 * 1024 * 1024;

    private readonly SqliteConnection connection;
    private readonly LogLength logLength;
    private readonly int checkpointFrames;
    private readonly Action onFailedCommit;
    private readonly ILogger log;
    private readonly WriteFaults? faults;
    private readonly Checkpointer checkpointer;
    private readonly Channel<Action> queue = Channel.CreateUnbounded<Action>(new UnboundedChannelOptions { SingleReader = true });
    private readonly List<Action<Exception?>> waiting = [];
    private readonly Dictionary<string, SqliteCommand> commands = [];
    private readonly Dictionary<string, RawStatement> statements = [];
    private readonly Thread thread;
    private SqliteTransaction? transaction;
    private bool failing;
    private string? refusal;

    /// <param name="onFailedCommit">Called on the writer's thread after a rollback, to drop state derived from the lost writes.</param>
    public BatchedWriter(SqliteConnection connection, Action onFailedCommit, ILogger log, WriteFaults? faults)
    {
        this.connection = connection;
        this.onFailedCommit = onFailedCommit;
        this.log = log;
        this.faults = faults;
        using (var setup = connection.CreateCommand())
        {
            // SQLite would otherwise copy the log inside whichever commit crosses its limit, with every reply waiting.
            setup.CommandText = $"PRAGMA wal_autocheckpoint = 0; PRAGMA journal_size_limit = {CheckpointAt};";
            setup.ExecuteNonQuery();
            setup.CommandText = "PRAGMA page_size;";
            checkpointFrames = (int)(CheckpointAt / Convert.ToInt64(setup.ExecuteScalar()));
        }

        logLength = new LogLength(connection);
        checkpointer = new Checkpointer(connection.DataSource, log, faults);

        thread = new Thread(Run) { IsBackground = true, Name = "ranking writer" };
        thread.Start();
    }

    /// <summary>Runs <paramref name="work"/> on the writer's thread; when its batch wrote, the task ends after the commit.</summary>
    public Task<T> Enqueue<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var queued = queue.Writer.TryWrite(() =>
        {
            T result;
            try
            {
                result = work();
            }
            catch (Exception exception) when (exception is SqliteException or StoreUnavailableException)
            {
                var failure = Unavailable(exception);
                done.SetException(failure);
                // SQLite may already have rolled back the whole transaction, so no work of this batch stands.
                if (transaction is not null)
                {
                    RollBack(failure);
                }

                return;
            }
            catch (Exception exception)
            {
                done.SetException(exception);
                return;
            }

            // Once the batch holds a write, even a read waits for its commit: no reply shows data that may yet be lost.
            if (transaction is null)
            {
                done.SetResult(result);
                return;
            }

            waiting.Add(failure =>
            {
                if (failure is null)
                {
                    done.SetResult(result);
                }
                else
                {
                    done.SetException(failure);
                }
            });
        });
        if (!queued)
        {
            done.SetException(new ObjectDisposedException(nameof(BatchedWriter)));
        }

        return done.Task;
    }

    /// <summary>
    /// The command for <paramref name="sql"/> with the named parameters, inside the open transaction if
    /// there is one; writer's thread only. Commands and their parameters are kept, so each statement is
    /// compiled once and callers only set values; callers do not dispose them.
    /// </summary>
    public SqliteCommand Command(string sql, params ReadOnlySpan<string> parameterNames)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var name in parameterNames)
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = name });
            }

            commands.Add(sql, command);
        }

        command.Transaction = transaction;
        return command;
    }

    /// <summary>The compiled statement for <paramref name="sql"/>, kept like <see cref="Command"/>; writer's thread only.</summary>
    public RawStatement Statement(string sql)
    {
        if (!statements.TryGetValue(sql, out var statement))
        {
            statement = new RawStatement(connection, sql);
            statements.Add(sql, statement);
        }

        return statement;
    }

    /// <summary>Opens the batch's transaction if needed; writer's thread only, before the writing commands.</summary>
    public void Write()
    {
        if (refusal is not null)
        {
            throw new StoreUnavailableException(refusal);
        }

        transaction ??= connection.BeginTransaction();
    }

    /// <summary>From now on every write fails, this batch's included; writer's thread only.</summary>
    public void Refuse(string reason) => refusal = reason;

    public async ValueTask DisposeAsync()
    {
        queue.Writer.Complete();
        await Task.Run(thread.Join);
        checkpointer.Dispose();
        foreach (var command in commands.Values)
        {
            command.Dispose();
        }

        foreach (var statement in statements.Values)
        {
            statement.Dispose();
        }

        // The last connection to close copies the whole log back.
        connection.Dispose();
    }

    private static StoreUnavailableException Unavailable(Exception exception) =>
        exception as StoreUnavailableException ?? new StoreUnavailableException($"The ranking database cannot be written: {exception.Message}", exception);

    private void Run()
    {
        var reader = queue.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            for (var count = 0; count < MaxBatch && reader.TryRead(out var work); count++)
            {
                work();
            }

            Commit();
        }
    }

    private void Commit()
    {
        if (transaction is null)
        {
            return;
        }

        try
        {
            if (refusal is not null)
            {
                throw new StoreUnavailableException(refusal);
            }

            WriteFaults.Raise(faults?.CommitError ?? 0);
            transaction.Commit();
        }
        catch (Exception exception)
        {
            // Whatever failed, the batch is not stored, and this thread must live on for the next one.
            RollBack(Unavailable(exception));
            return;
        }

        transaction.Dispose();
        transaction = null;
        if (failing)
        {
            failing = false;
            log.LogWarning("Writes to the ranking database succeed again.");
        }

        Complete(null);
        if (checkpointer.ReadyForWriter)
        {
            checkpointer.Finish(Command("PRAGMA wal_checkpoint(RESTART);"));
        }
        else if (logLength.Frames >= checkpointFrames)
        {
            checkpointer.Begin();
        }
    }

    /// <summary>Drops the open batch: its writes are undone, its waiting work fails.</summary>
    private void RollBack(StoreUnavailableException failure)
    {
        try
        {
            transaction!.Rollback();
        }
        catch (Exception rollback) when (rollback is SqliteException or InvalidOperationException)
        {
            // SQLite has already rolled back after some failed statements and commits.
        }

        transaction!.Dispose();
        transaction = null;
        onFailedCommit();
        if (!failing && refusal is null)
        {
            failing = true;
            log.LogError("Writes to the ranking database fail and are refused until they succeed again: {Reason}", failure.InnerException?.Message ?? failure.Message);
        }

        Complete(failure);
    }

    private void Complete(Exception? failure)
    {
        foreach (var complete in waiting)
        {
            complete(failure);
        }

        waiting.Clear();
    }
}
