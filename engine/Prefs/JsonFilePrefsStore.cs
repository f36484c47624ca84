namespace Engine;

/// <summary>
/// Stored preferences in one JSON file. <see cref="Save"/> writes a temporary file beside it, flushes
/// it to disk and renames it over the old one, so a crash at any point leaves the last saved file
/// whole. A file that cannot be parsed is renamed aside (name.damaged-timestamp), reported once on
/// the error channel, and the store starts empty.
/// </summary>
public sealed class JsonFilePrefsStore : MemoryPrefsStore
{
    public JsonFilePrefsStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        Load();
    }

    public string FilePath { get; }

    string TempPath => FilePath + ".tmp";

    /// <summary>Runs after the temporary file is on disk and before it replaces the old one.</summary>
    internal Action? BeforeReplace { get; set; }

    public override void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(PrefsFileFormat.Write(Values));
            stream.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke();
        File.Move(TempPath, FilePath, overwrite: true);
    }

    void Load()
    {
        // A temporary file left by a crash is never read: it may be incomplete, and the file it was
        // meant to replace is still whole.
        if (!File.Exists(FilePath))
            return;
        try
        {
            foreach (var (key, value) in PrefsFileFormat.Read(File.ReadAllBytes(FilePath)))
                Values[key] = value;
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message);
        }
    }

    void SetAside(string reason)
    {
        var stamped = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        var aside = stamped;
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{stamped}-{n}";
        File.Move(FilePath, aside);
        ErrorChannel.Report(
            $"Stored preferences in {FilePath} were damaged ({reason}); the file was kept as {aside} and the preferences start empty.");
    }
}
