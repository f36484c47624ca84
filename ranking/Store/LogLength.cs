using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Ranking.Store;

/// <summary>
/// How many frames the write-ahead log holds after each commit of one connection, as SQLite reports
/// it. The file's length cannot tell: once the log starts over, the file keeps its length.
/// </summary>
internal sealed class LogLength
{
    // Held so the collector keeps the delegate SQLite calls.
    private readonly CommitHook hook;

    /// <summary>Replaces SQLite's automatic checkpoints, which use the same hook.</summary>
    public LogLength(SqliteConnection connection)
    {
        hook = (_, _, _, frames) =>
        {
            Frames = frames;
            return 0;
        };
        sqlite3_wal_hook(connection.Handle!.DangerousGetHandle(), hook, IntPtr.Zero);
    }

    public int Frames { get; private set; }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CommitHook(IntPtr context, IntPtr database, IntPtr name, int frames);

    [DllImport("e_sqlite3")]
    private static extern IntPtr sqlite3_wal_hook(IntPtr database, CommitHook hook, IntPtr context);
}
