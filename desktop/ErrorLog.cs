using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>
/// Where the player's error channel goes: each report's line to the console and, with its stack, to this run's
/// log file in a logs folder that keeps the last few runs. A report seen before is counted instead of written
/// again; its count is written at 10, 100, 1000... and once more at the end.
/// </summary>
public sealed class ErrorLog : IDisposable
{
    public const int KeptRuns = 5;
    const int FirstCountShown = 10;

    readonly TextWriter console;
    readonly StreamWriter? file;
    readonly Dictionary<string, Repeats> seen = [];
    readonly Lock gate = new();
    bool disposed;

    /// <param name="console">Usually standard error.</param>
    /// <param name="folder">The logs folder; created when missing. Without one, or when it cannot be written, only the console hears.</param>
    public ErrorLog(TextWriter console, string? folder)
    {
        this.console = console;
        if (folder is null)
            return;
        try
        {
            Directory.CreateDirectory(folder);
            Path = System.IO.Path.Combine(folder, $"{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}-{Environment.ProcessId}.log");
            // Other runs may read it, and drop it once it is old, while this run still writes.
            file = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete)) { AutoFlush = true };
            DropOldRuns(folder, Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"no log file in \"{folder}\": {ex.Message}");
            file?.Dispose();
            file = null;
            Path = null;
        }
    }

    /// <summary>This run's log file, or null when there is none.</summary>
    public string? Path { get; }

    /// <summary>Writes every report of the engine's error channel, those it holds and those to come; the channel keeps none of them.</summary>
    public void Listen()
    {
        ErrorChannel.Reported += Take;
        foreach (var entry in ErrorChannel.Drain())
            Write(new ErrorReport(entry, entry));
    }

    public void Write(ErrorReport report)
    {
        lock (gate)
        {
            if (disposed)
                return;
            if (!seen.TryGetValue(report.Summary, out var repeats))
            {
                var first = seen.Count == 0;
                seen[report.Summary] = new Repeats(1, 1);
                console.WriteLine(report.Summary);
                if (first && Path is not null)
                    console.WriteLine($"(the full report, with its stack, is in {Path})");
                WriteFile(report.Detail);
            }
            else
            {
                var count = repeats.Count + 1;
                var shown = IsShownCount(count) ? count : repeats.Shown;
                seen[report.Summary] = new Repeats(count, shown);
                if (shown == count)
                    WriteCount($"repeated {count} times", report.Summary);
            }
        }
    }

    /// <summary>Writes the final count of every report repeated since its count was last written.</summary>
    public void Dispose()
    {
        ErrorChannel.Reported -= Take;
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            foreach (var (summary, repeats) in seen)
                if (repeats.Count != repeats.Shown)
                    WriteCount($"repeated {repeats.Count} times in all", summary);
            file?.Dispose();
        }
    }

    // The channel's own list would grow for as long as the player runs.
    void Take(ErrorReport report)
    {
        Write(report);
        ErrorChannel.Drain();
    }

    static bool IsShownCount(int count)
    {
        if (count < FirstCountShown)
            return false;
        while (count % 10 == 0)
            count /= 10;
        return count == 1;
    }

    void WriteCount(string count, string summary)
    {
        console.WriteLine($"{count}: {summary}");
        WriteFile($"{count}: {summary}");
    }

    void WriteFile(string text) =>
        file?.WriteLine($"[{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)}] {text}");

    // Names begin with their run's start time, so the newest sort last. A log still held open elsewhere stays for a later run to drop.
    static void DropOldRuns(string folder, string current)
    {
        var others = Directory.GetFiles(folder, "*.log").Where(run => run != current).Order(StringComparer.Ordinal).ToArray();
        foreach (var old in others.Take(Math.Max(0, others.Length - (KeptRuns - 1))))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    readonly record struct Repeats(int Count, int Shown);
}
