namespace Engine;

/// <summary>
/// The text the user copies and pastes. Headless it is kept in memory; a host with a system clipboard plugs its
/// own read and write in through <see cref="Use"/>.
/// </summary>
public static class Clipboard
{
    static Func<string?>? read;
    static Action<string>? write;
    static string stored = "";

    static Clipboard() => World.AddResetHook(Reset);

    public static string Text
    {
        get => read is null ? stored : read() ?? "";
        set
        {
            value ??= "";
            if (write is null)
                stored = value;
            else
                write(value);
        }
    }

    /// <summary>Reads and writes the clipboard through the host from now on.</summary>
    public static void Use(Func<string?> readText, Action<string> writeText)
    {
        read = readText ?? throw new ArgumentNullException(nameof(readText));
        write = writeText ?? throw new ArgumentNullException(nameof(writeText));
    }

    static void Reset() => (read, write, stored) = (null, null, "");
}
