/*
 * Checks how an error log spreads reports over the console and a file for each run. Tests either
 * write reports straight to the log or let it listen to the static ErrorChannel, then compare the
 * console text, held in a StringWriter, and the file's text. Totals are written when the log is
 * disposed, so the tests that need them read their results after the using block.
 */
using Engine;

namespace Desktop.Tests;

public sealed class ErrorLogTests : IDisposable
{
    /// <summary>
    /// A summary and a full text with a stack, written by hand so that the expected lines are known
    /// exactly.
    /// </summary>
    static readonly ErrorReport Failing = new("Spinner.Update on 'Spinner': System.InvalidOperationException: stuck", "Spinner.Update on 'Spinner': System.InvalidOperationException: stuck\n   at Spinner.Update()");

    readonly string folder = Directory.CreateTempSubdirectory("varnholt-logs-").FullName;
    readonly StringWriter console = new();

    string[] ConsoleLines => console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_report_is_written_once_then_counted_at_ten_hundred_and_the_end()
    {
        string path;
        using (var log = new ErrorLog(console, folder))
        {
            // Read while the log is open, for use after it is disposed.
            path = log.Path!;
            for (var i = 0; i < 120; i++)
                log.Write(Failing);
            // A different report is printed at once and, having come only once, gets no total. It
            // stands before the total of 120 because that is written on disposal.
            log.Write(new ErrorReport("Resources: \"a\" is missing.", "Resources: \"a\" is missing."));
        }

        Assert.Equal(
            [
                Failing.Summary,
                $"(the full report, with its stack, is in {path})",
                $"repeated 10 times: {Failing.Summary}",
                $"repeated 100 times: {Failing.Summary}",
                "Resources: \"a\" is missing.",
                $"repeated 120 times in all: {Failing.Summary}",
            ],
            ConsoleLines);
        var file = File.ReadAllText(path);
        Assert.Single(AllIndexes(file, "   at Spinner.Update()"));
        Assert.Contains($"repeated 120 times in all: {Failing.Summary}", file);
    }

    [Fact]
    public void The_channel_reports_with_their_stacks_and_keeps_none_while_listened_to()
    {
        // Reported while nothing listens, so the channel keeps it. Its place as the first console
        // line shows that Listen takes over what was waiting.
        ErrorChannel.Report("before the log listened");
        using (var log = new ErrorLog(console, folder))
        {
            log.Listen();
            ErrorChannel.Report(Thrown(), "Spinner.Update on 'Spinner'");
            Assert.Empty(ErrorChannel.Entries);
        }
        ErrorChannel.Report("after the log closed");

        Assert.Equal("before the log listened", ConsoleLines[0]);
        // Index 2, because the line naming the log file follows the first report.
        Assert.Equal("Spinner.Update on 'Spinner': System.InvalidOperationException: stuck", ConsoleLines[2]);
        var file = File.ReadAllText(Assert.Single(Directory.GetFiles(folder)));
        Assert.Contains($"at {typeof(ErrorLogTests).FullName}.{nameof(Thrown)}", file);
        // With the log disposed the channel keeps reports again, and only the later one is left in
        // it.
        Assert.Equal(["after the log closed"], ErrorChannel.Drain());
    }

    [Fact]
    public void The_logs_folder_keeps_the_last_few_runs()
    {
        // The names begin with the date, 20200101 to 20200107, so ordinal order is also age order.
        var old = Enumerable.Range(1, 7).Select(day => Path.Combine(folder, $"2020010{day}-120000-000-1.log")).ToArray();
        foreach (var run in old)
            File.WriteAllText(run, "");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "");

        using var log = new ErrorLog(console, folder);

        // The new run counts towards KeptRuns, so one fewer of the old logs stays, the newest
        // ones. Files that are not logs are left alone.
        Assert.Equal([.. old[^(ErrorLog.KeptRuns - 1)..], log.Path!], Directory.GetFiles(folder, "*.log").Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(folder, "notes.txt")));
    }

    [Fact]
    public void Without_a_writable_folder_the_console_still_hears_everything()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder would be");

        using (var log = new ErrorLog(console, blocked))
        {
            Assert.Null(log.Path);
            log.Write(Failing);
        }

        // Two lines only: the notice and the summary, with no pointer to a full report since there
        // is no file.
        Assert.Equal(2, ConsoleLines.Length);
        Assert.StartsWith($"no log file in \"{blocked}\"", ConsoleLines[0]);
        Assert.Equal(Failing.Summary, ConsoleLines[1]);
    }

    public void Dispose()
    {
        // The channel is static, so a report left in it would reach whichever test runs next.
        ErrorChannel.Drain();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// An exception gets its stack trace only when thrown, so it is thrown and caught here, which
    /// puts this method's name in the trace that the test looks for.
    /// </summary>
    static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("stuck");
        }
        catch (InvalidOperationException ex)
        {
            return ex;
        }
    }

    static IEnumerable<int> AllIndexes(string text, string part)
    {
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal))
            yield return at;
    }
}
