using System.Diagnostics;
using System.Text;

namespace Desktop.Tests;

/// <summary>Runs the built player in its own process, on the display or under a virtual one.</summary>
internal static class PlayerRun
{
    // A bound so a hung window cannot stall the suite; a normal run takes a second or two.
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    static string Player => Path.Combine(AppContext.BaseDirectory, "Desktop.dll");

    /// <summary>Runs one player, which must exit with 0; its error output.</summary>
    public static string Run(params string[] playerArgs)
    {
        var (exitCode, output, errors) = Wait(OnDisplay("dotnet", [Player, .. playerArgs]));
        Assert.True(exitCode == 0, $"The player exited with {exitCode}.\n{output}\n{errors}");
        return errors;
    }

    /// <summary>
    /// Starts the players at the same moment, from one shell on one display, and waits for all of them;
    /// each must exit with 0. Their error outputs, in order.
    /// </summary>
    public static string[] RunTogether(params string[][] players)
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-together-").FullName;
        try
        {
            var script = new StringBuilder();
            for (var i = 0; i < players.Length; i++)
                script.Append($"dotnet {Quoted(Player)} {string.Join(' ', players[i].Select(Quoted))} > {folder}/out{i} 2> {folder}/err{i} & pid{i}=$!\n");
            for (var i = 0; i < players.Length; i++)
                script.Append($"wait $pid{i}; echo $? > {folder}/code{i}\n");
            Wait(OnDisplay("bash", ["-c", script.ToString()]));

            return [.. Enumerable.Range(0, players.Length).Select(i =>
            {
                var (code, output, errors) = (File.ReadAllText($"{folder}/code{i}").Trim(), File.ReadAllText($"{folder}/out{i}"), File.ReadAllText($"{folder}/err{i}"));
                Assert.True(code == "0", $"Player {i} exited with {code}.\n{output}\n{errors}");
                return errors;
            })];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static ProcessStartInfo OnDisplay(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (WindowEnvironment.HasDisplay)
            start.FileName = program;
        else
        {
            start.FileName = WindowEnvironment.XvfbRun ?? throw new InvalidOperationException("A window is required but there is no $DISPLAY and no xvfb-run on PATH.");
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1024x1024x24", program })
                start.ArgumentList.Add(arg);
        }
        foreach (var arg in arguments)
            start.ArgumentList.Add(arg);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return start;
    }

    static (int ExitCode, string Output, string Errors) Wait(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The player did not finish within {Limit.TotalSeconds} s.");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }

    static string Quoted(string argument) => "'" + argument.Replace("'", "'\\''") + "'";
}
