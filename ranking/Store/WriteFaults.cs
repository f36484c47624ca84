using Microsoft.Data.Sqlite;

namespace Ranking.Store;

/// <summary>
/// Makes the store's commits or checkpoints fail with an SQLite error code, as a full disk (13), a
/// read-only file (8) or an I/O error (10) makes them fail; 0 lets them through. For tests.
/// </summary>
internal sealed class WriteFaults
{
    private int commitError;
    private int checkpointError;

    public int CommitError
    {
        get => Volatile.Read(ref commitError);
        set => Volatile.Write(ref commitError, value);
    }

    public int CheckpointError
    {
        get => Volatile.Read(ref checkpointError);
        set => Volatile.Write(ref checkpointError, value);
    }

    public static void Raise(int errorCode)
    {
        if (errorCode != 0)
        {
            throw new SqliteException($"SQLite Error {errorCode}: injected write failure.", errorCode);
        }
    }
}
