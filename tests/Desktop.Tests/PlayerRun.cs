using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built player in its own process, on the display or under a virtual one.</summary>
internal static class PlayerRun
{
    // A bound so a hung window cannot stall the suite; a normal run takes a second or two.
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);
    // Large enough for a 1080 x 1920 window.
    const string VirtualScreen = "-screen 0 2048x2048x24";

    /// <summary>Runs the player in a window and expects it to end well.</summary>
    public static PlayerExit Run(params string[] playerArgs)
    {
        var exit = Exit(playerArgs);
        Assert.True(exit.Code == 0, $"The player exited with {exit.Code}.\n{exit.Output}\n{exit.Errors}");
        return exit;
    }

    /// <summary>Starts the players at the same moment on one display and expects each to end well; their ends come in their order.</summary>
    public static PlayerExit[] RunTogether(params string[][] players)
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-together-").FullName;
        try
        {
            var player = Path.Combine(AppContext.BaseDirectory, "Desktop.dll");
            var others = players.Skip(1).Select((args, i) =>
                $"{{ dotnet {string.Join(' ', args.Prepend(player).Select(Quoted))} > {folder}/out{i} 2> {folder}/err{i}; echo $? > {folder}/code{i}; }} & others=\"$others $!\"");
            PlayerExit[] exits =
            [
                Exit(players[0], alongside: players.Length == 1 ? null : string.Join("; ", others) + "; wait $others"),
                .. players.Skip(1).Select((_, i) => new PlayerExit(int.Parse(File.ReadAllText($"{folder}/code{i}")), File.ReadAllText($"{folder}/out{i}"), File.ReadAllText($"{folder}/err{i}"))),
            ];
            foreach (var exit in exits)
                Assert.True(exit.Code == 0, $"A player exited with {exit.Code}.\n{exit.Output}\n{exit.Errors}");
            return exits;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <param name="window">False runs the player without a display, for what it does before opening a window.</param>
    /// <param name="alongside">A shell command run on the player's display while it runs, such as xdotool's.</param>
    public static PlayerExit Exit(string[] playerArgs, bool window = true, string? alongside = null)
    {
        var player = Path.Combine(AppContext.BaseDirectory, "Desktop.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        List<string> command = alongside is null
            ? ["dotnet", player, .. playerArgs]
            : ["sh", "-c", $"dotnet \"$@\" & player=$!; {alongside}; wait $player", "sh", player, .. playerArgs];
        if (window && !WindowEnvironment.HasDisplay)
            command = [WindowEnvironment.XvfbRun ?? throw new InvalidOperationException("A window is required but there is no $DISPLAY and no xvfb-run on PATH."),
                "-a", "-s", VirtualScreen, .. command];
        start.FileName = command[0];
        foreach (var arg in command.Skip(1))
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
        return new PlayerExit(process.ExitCode, output.Result, errors.Result);
    }

    static string Quoted(string argument) => "'" + argument.Replace("'", "'\\''") + "'";
}
