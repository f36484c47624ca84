/*
 * Checks how PlayerOptions.Parse turns command-line arguments into a record, and what it refuses
 * with a FormatException. Experience and scene names are checked during parsing against the names
 * the registries hold, so a typing error ends the run before anything opens. The tests also tie
 * the help text and the name lists to the flags and registries, so adding or renaming one may call
 * for a change here.
 */
namespace Desktop.Tests;

public sealed class PlayerOptionsTests
{
    [Fact]
    public void All_flags_are_read()
    {
        // --fixed-step takes no value: --data follows it directly and must still be read as a
        // flag.
        var options = PlayerOptions.Parse(["--frames", "30", "--screenshot", "a.png", "--input", "in.txt", "--experience", "GameArrows", "--scene", "Showcase", "--bench", "200", "--window", "1080x1920", "--fixed-step", "--data", "d"]);

        // Record equality compares each property, so one misread flag fails the whole assertion.
        Assert.Equal(new PlayerOptions(30, "a.png", "in.txt", "GameArrows", "Showcase", 200, (1080, 1920), "d", FixedStep: true), options);
        Assert.Equal(new PlayerOptions(null, null, null, null), PlayerOptions.Parse([]));
    }

    [Fact]
    public void The_bench_ends_the_run_unless_frames_are_given()
    {
        // FrameLimit takes an explicit --frames first, then the --bench count; with neither it is
        // null and sets no end.
        Assert.Equal(200, PlayerOptions.Parse(["--bench", "200"]).FrameLimit);
        Assert.Equal(30, PlayerOptions.Parse(["--bench", "200", "--frames", "30"]).FrameLimit);
        Assert.Null(PlayerOptions.Parse([]).FrameLimit);
    }

    /// <summary>
    /// In the last case the unknown flag after -h does not throw, so a request for help wins over a
    /// later mistake.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "30", "-h", "--unknown")]
    public void Help_is_asked_for_anywhere_a_flag_may_stand(params string[] args) =>
        Assert.True(PlayerOptions.Parse(args).Help);

    [Fact]
    public void The_help_has_a_line_for_every_flag()
    {
        var lines = PlayerOptions.HelpText.Split(Environment.NewLine);

        // The second condition finds a long flag listed after its short form, as in "-h, --help".
        // Assert.Single also fails when two lines match the same flag.
        foreach (var flag in new[] { "--frames", "--screenshot", "--input", "--experience", "--scene", "--bench", "--window", "--data", "--fixed-step", "--help" })
            Assert.Single(lines, line => line.TrimStart().StartsWith(flag, StringComparison.Ordinal) || line.Contains($", {flag}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Counts must be positive whole numbers, a window needs two positive sizes joined by x, and a
    /// flag that ends the arguments without its value is refused too.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames")]
    [InlineData("--bench", "0")]
    [InlineData("--window", "1080")]
    [InlineData("--window", "0x960")]
    [InlineData("--window", "wide x tall")]
    public void Bad_values_are_refused(params string[] args) =>
        Assert.Throws<FormatException>(() => PlayerOptions.Parse(args));

    // Each refusal names what would have done: the flags, or the names the registries hold now.
    [Theory]
    [InlineData(new[] { "--fullscreen", "1" }, "--window")]
    [InlineData(new[] { "--experience", "GameNone" }, "GameArrows")]
    [InlineData(new[] { "--experience" }, "GameArrows")]
    [InlineData(new[] { "--scene", "Nowhere" }, "Showcase")]
    [InlineData(new[] { "--scene" }, "Echo")]
    public void Unknown_flags_and_names_are_refused_with_the_names_that_exist(string[] args, string named)
    {
        // A name flag with no value gets the same help as a wrong name: the message lists the
        // choices.
        var refusal = Assert.Throws<FormatException>(() => PlayerOptions.Parse(args));

        Assert.Contains(named, refusal.Message);
    }

    [Fact]
    public void The_names_come_from_the_registries()
    {
        Assert.Contains("Boot", PlayerOptions.ExperienceNames);
        Assert.Contains("GameArrows", PlayerOptions.ExperienceNames);
        // The order is pinned as well: the first scene leads, and the development scenes follow in
        // their registry's order.
        Assert.Equal([FirstScene.Name, .. Scenes.DevScenes.Names], PlayerOptions.SceneNames);
    }
}
