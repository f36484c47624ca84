/*
 * Runs the player with arguments that end it before a window is needed, and checks its exit code
 * and what it prints on each stream.
 */
namespace Desktop.Tests;

/// <summary>The player's answers to its command line, before any window opens.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Help_prints_the_flags_and_ends_well()
    {
        var exit = PlayerRun.Exit(["--help"], window: false);

        Assert.Equal(0, exit.Code);
        Assert.Contains("--experience NAME", exit.Output);
        Assert.Contains("--window WxH", exit.Output);
        Assert.Empty(exit.Errors);
    }

    /// <summary>
    /// Each case pairs bad arguments with a text that the error must contain, such as a valid name,
    /// the kind of value expected or a flag that exists.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--experience", "GameChess" }, "GameArrows")]
    [InlineData(new[] { "--scene", "Nowhere" }, "Showcase")]
    [InlineData(new[] { "--frames" }, "a whole number")]
    [InlineData(new[] { "--fullscreen" }, "--window")]
    public void A_wrong_command_line_ends_with_code_2_and_what_would_do(string[] args, string named)
    {
        var exit = PlayerRun.Exit(args, window: false);

        Assert.Equal(2, exit.Code);
        Assert.Contains(named, exit.Errors);
    }
}
