namespace Ranking.Store;

/// <summary>
/// Holds a database for one service alone: an exclusive lock on a file beside it (name.lock), taken
/// before the database is opened and let go when the service stops or its process ends. The lock file
/// stays, so every service locks the same file.
/// </summary>
internal sealed class DatabaseLock : IDisposable
{
    // What a lock held elsewhere fails with: EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream file;

    private DatabaseLock(FileStream file) => this.file = file;

    /// <summary>Throws <see cref="DatabaseInUseException"/> when another service holds the database.</summary>
    public static DatabaseLock Take(string databasePath)
    {
        try
        {
            return new DatabaseLock(new FileStream(databasePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            throw new DatabaseInUseException(databasePath);
        }
    }

    public void Dispose() => file.Dispose();
}
