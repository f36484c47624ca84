namespace Desktop.Tests;

public sealed class PlayerOptionsTests
{
    [Fact]
    public void All_flags_are_read()
    {
        var options = PlayerOptions.Parse(["--frames", "30", "--screenshot", "a.png", "--input", "in.txt", "--experience", "GameTile"]);

        Assert.Equal(new PlayerOptions(30, "a.png", "in.txt", "GameTile"), options);
        Assert.Equal(new PlayerOptions(null, null, null, null), PlayerOptions.Parse([]));
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames")]
    [InlineData("--fullscreen", "1")]
    public void Bad_command_lines_are_refused(params string[] args) =>
        Assert.Throws<FormatException>(() => PlayerOptions.Parse(args));
}
