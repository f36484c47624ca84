using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Ranking.Store;

/// <summary>
/// The one connection that writes, owned by one thread that runs queued work in order. Work that
/// writes goes into an open transaction which is committed once the queue is empty, so concurrent
/// writes share one commit; their tasks end after that commit, so a reply means stored. Callers
/// never block a pool thread waiting for the connection.
/// </summary>
internal sealed class BatchedWriter : IAsyncDisposable
{
    // Every reply in a batch waits for all of its work and then its commit, while a commit's cost is
    // mostly the pages written, not the number of commits: small batches answer sooner and keep clients
    // from arriving in one convoy. Measured with 50 clients: 8 and 32 were slower than 16, 256 much slower.
    private const int MaxBatch = 16;
    private const int CommitsPerCheckpoint = 64;

    private readonly SqliteConnection connection;
    private readonly Action onFailedCommit;
    private readonly Checkpointer checkpointer;
    private readonly Channel<Action> queue = Channel.CreateUnbounded<Action>(new UnboundedChannelOptions { SingleReader = true });
    private readonly List<Action<Exception?>> waiting = [];
    private readonly Dictionary<string, SqliteCommand> commands = [];
    private readonly Thread thread;
    private SqliteTransaction? transaction;
    private int commitsSinceCheckpoint;

    /// <param name="onFailedCommit">Called on the writer's thread after a rollback, to drop state derived from the lost writes.</param>
    public BatchedWriter(SqliteConnection connection, Action onFailedCommit)
    {
        this.connection = connection;
        this.onFailedCommit = onFailedCommit;
        using (var manual = connection.CreateCommand())
        {
            manual.CommandText = "PRAGMA wal_autocheckpoint = 0;";
            manual.ExecuteNonQuery();
        }

        checkpointer = new Checkpointer(connection.ConnectionString);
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

    /// <summary>Opens the batch's transaction if needed; writer's thread only, before the writing commands.</summary>
    public void Write() => transaction ??= connection.BeginTransaction();

    public async ValueTask DisposeAsync()
    {
        queue.Writer.Complete();
        await Task.Run(thread.Join);
        checkpointer.Dispose();
        foreach (var command in commands.Values)
        {
            command.Dispose();
        }

        // The last connection to close copies the whole log back.
        connection.Dispose();
    }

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

        Exception? failure = null;
        try
        {
            transaction.Commit();
        }
        catch (SqliteException exception)
        {
            failure = exception;
            try
            {
                transaction.Rollback();
            }
            catch (Exception rollback) when (rollback is SqliteException or InvalidOperationException)
            {
                // SQLite has already rolled back after some failed commits.
            }

            onFailedCommit();
        }

        transaction.Dispose();
        transaction = null;
        if (++commitsSinceCheckpoint == CommitsPerCheckpoint)
        {
            commitsSinceCheckpoint = 0;
            checkpointer.Request();
        }

        foreach (var complete in waiting)
        {
            complete(failure);
        }

        waiting.Clear();
    }
}
