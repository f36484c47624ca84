using Desktop.Scenes;

namespace Desktop.Tests;

/// <summary>A scene failing every frame, in the real player: its error is seen on standard error and in the run's log file.</summary>
public sealed class ErrorWindowTests
{
    const string Summary = $"{nameof(Faulty)}.Update on 'Fault': System.InvalidOperationException: {Faulty.Message}";

    [WindowFact]
    public void A_failing_scene_is_told_once_on_standard_error_counted_and_logged_with_its_stack()
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-fault-").FullName;
        try
        {
            var exit = PlayerRun.Run("--data", folder, "--scene", FaultScene.Name, "--frames", "30", "--fixed-step");

            var log = Assert.Single(Directory.GetFiles(Path.Combine(folder, "logs")));
            // Nothing else: no lines from the window or sound libraries, and no more than one about a missing sound device.
            Assert.Equal(
                [Summary, $"(the full report, with its stack, is in {log})", $"repeated 10 times: {Summary}", $"repeated 30 times in all: {Summary}"],
                exit.ErrorLines.Where(line => line != Player.Silent));
            Assert.True(exit.ErrorLines.Count(line => line == Player.Silent) <= 1);
            var text = File.ReadAllText(log);
            Assert.Contains($"{Summary}\n   at {typeof(Faulty).FullName}.Update()", text.ReplaceLineEndings("\n"));
            Assert.Contains($"repeated 30 times in all: {Summary}", text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
