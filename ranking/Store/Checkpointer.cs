using Microsoft.Data.Sqlite;

namespace Ranking.Store;

/// <summary>
/// Copies the write-ahead log back into the database on its own connection and thread. SQLite would
/// otherwise do it, with its syncs, inside whichever commit crosses the log's size limit, and every
/// reply waiting for that commit would wait for the copy too.
/// </summary>
internal sealed class Checkpointer : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SemaphoreSlim requested = new(0, 1);
    private readonly Thread thread;
    private volatile bool stopping;

    public Checkpointer(string connectionString)
    {
        connection = new SqliteConnection(connectionString);
        connection.Open();
        thread = new Thread(Run) { IsBackground = true, Name = "ranking checkpoint" };
        thread.Start();
    }

    /// <summary>Asks for a checkpoint soon; requests made while one is pending are merged.</summary>
    public void Request()
    {
        try
        {
            requested.Release();
        }
        catch (SemaphoreFullException)
        {
        }
    }

    public void Dispose()
    {
        stopping = true;
        Request();
        thread.Join();
        requested.Dispose();
        connection.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            requested.Wait();
            if (stopping)
            {
                return;
            }

            using var checkpoint = connection.CreateCommand();
            // Passive: never waits for the writer or readers, copies what it can.
            checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
            checkpoint.ExecuteNonQuery();
        }
    }
}
