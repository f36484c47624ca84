using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ranking.Store;

/// <summary>
/// A statement compiled once and run with values bound by position, for the writes every register
/// and every seeded row makes: a command binds its parameters by name and opens a reader on each run,
/// which costs more than the write itself. It runs inside whatever transaction the connection has open.
/// </summary>
internal sealed class RawStatement : IDisposable
{
    private readonly sqlite3 database;
    private readonly sqlite3_stmt statement;

    public RawStatement(SqliteConnection connection, string sql)
    {
        database = connection.Handle!;
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(database, sql, out statement), database);
    }

    /// <summary>Positions count from 1, in the order the values appear in the statement.</summary>
    public void Bind(int position, long value) => Check(raw.sqlite3_bind_int64(statement, position, value));

    public void Bind(int position, double value) => Check(raw.sqlite3_bind_double(statement, position, value));

    public void Bind(int position, ReadOnlySpan<byte> value) => Check(raw.sqlite3_bind_blob(statement, position, value));

    public void Bind(int position, string value) => Check(raw.sqlite3_bind_text(statement, position, value));

    /// <summary>Runs a statement that returns no rows.</summary>
    public void Run()
    {
        var result = raw.sqlite3_step(statement);
        // Resetting also clears a failed step's state, so the statement can run again.
        raw.sqlite3_reset(statement);
        if (result != raw.SQLITE_DONE)
        {
            SqliteException.ThrowExceptionForRC(result, database);
        }
    }

    public void Dispose() => statement.Dispose();

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(result, database);
        }
    }
}
