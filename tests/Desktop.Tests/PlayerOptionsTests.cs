namespace Desktop.Tests;

public sealed class PlayerOptionsTests
{
    [Fact]
    public void All_flags_are_read()
    {
        var options = PlayerOptions.Parse(["--frames", "30", "--screenshot", "a.png", "--input", "in.txt", "--experience", "GameTile", "--scene", "Showcase", "--bench", "200", "--window", "1080x1920"]);

        Assert.Equal(new PlayerOptions(30, "a.png", "in.txt", "GameTile", "Showcase", 200, (1080, 1920)), options);
        Assert.Equal(new PlayerOptions(null, null, null, null), PlayerOptions.Parse([]));
    }

    [Fact]
    public void The_bench_ends_the_run_unless_frames_are_given()
    {
        Assert.Equal(200, PlayerOptions.Parse(["--bench", "200"]).FrameLimit);
        Assert.Equal(30, PlayerOptions.Parse(["--bench", "200", "--frames", "30"]).FrameLimit);
        Assert.Null(PlayerOptions.Parse([]).FrameLimit);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames")]
    [InlineData("--bench", "0")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--window", "1080")]
    [InlineData("--window", "0x960")]
    [InlineData("--window", "wide x tall")]
    [InlineData("--fullscreen", "1")]
    public void Bad_command_lines_are_refused(params string[] args) =>
        Assert.Throws<FormatException>(() => PlayerOptions.Parse(args));
}
