using System.Numerics;

namespace Desktop.Tests;

public sealed class MouseScriptTests
{
    [Fact]
    public void Events_apply_at_their_frame_and_the_button_stays_held_until_up()
    {
        var script = MouseScript.Parse(["# a drag", "frame 2 down 10 20", "", "frame 4 move 30 20", "frame 4 up 30 25"]);

        var seen = new List<(Vector2, bool)>();
        for (var frame = 0; frame < 6; frame++)
        {
            script.Advance(frame);
            seen.Add((script.Position, script.ButtonHeld));
        }

        Assert.Equal(
            [(Vector2.Zero, false), (Vector2.Zero, false), (new(10, 20), true), (new(10, 20), true), (new(30, 25), false), (new(30, 25), false)],
            seen);
    }

    [Theory]
    [InlineData("frame 3 press 1 2", 1)]
    [InlineData("frame x down 1 2", 1)]
    [InlineData("frame -1 down 1 2", 1)]
    [InlineData("frame 3 down 1", 1)]
    [InlineData("frame 3 down 1 NaN", 1)]
    [InlineData("frame 5 down 1 2\nframe 4 up 1 2", 2)]
    public void A_bad_line_is_refused_with_its_number(string text, int badLine)
    {
        var error = Assert.Throws<FormatException>(() => MouseScript.Parse(text.Split('\n')));

        Assert.StartsWith($"Input script line {badLine}:", error.Message);
    }
}
