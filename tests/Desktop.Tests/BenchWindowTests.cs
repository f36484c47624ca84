/*
 * Runs the player's bench in a real window and reads its printed report, which must hold one line
 * on frame times and one on start-up.
 */
namespace Desktop.Tests;

/// <summary>The bench scene in a real window: its report, and no garbage from its steady frames.</summary>
public sealed class BenchWindowTests
{
    [WindowFact]
    public void The_bench_reports_its_frame_time_and_its_drawing_allocates_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-bench-").FullName;
        try
        {
            var exit = PlayerRun.Run("--bench", "250", "--data", folder);

            var report = Assert.Single(exit.OutputLines, line => line.StartsWith("mean frame time "));
            // The times may be any number, but the literal 0 makes a single allocated byte fail
            // the test. Of the 250 frames asked for, the report has to cover 240.
            Assert.Matches(@"^mean frame time \d+\.\d\d ms, 99th percentile \d+\.\d\d ms over 240 frames \(\d+ frames per second\), 0 bytes allocated$", report);
            Assert.Single(exit.OutputLines, line => System.Text.RegularExpressions.Regex.IsMatch(line,
                @"^first frame \d+ ms after the process started, the first scene's \d+ ms$"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
