using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built player in its own process, on the display or under a virtual one.</summary>
internal static class PlayerRun
{
    // A bound so a hung window cannot stall the suite; a normal run takes a second or two.
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static void Run(params string[] playerArgs)
    {
        var player = Path.Combine(AppContext.BaseDirectory, "Desktop.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (WindowEnvironment.HasDisplay)
            start.FileName = "dotnet";
        else
        {
            start.FileName = WindowEnvironment.XvfbRun ?? throw new InvalidOperationException("A window is required but there is no $DISPLAY and no xvfb-run on PATH.");
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1024x1024x24", "dotnet" })
                start.ArgumentList.Add(arg);
        }
        start.ArgumentList.Add(player);
        foreach (var arg in playerArgs)
            start.ArgumentList.Add(arg);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The player did not finish within {Limit.TotalSeconds} s.");
        }
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"The player exited with {process.ExitCode}.\n{output.Result}\n{errors.Result}");
    }
}
