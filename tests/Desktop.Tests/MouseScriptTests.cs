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

    [Fact]
    public void A_colour_event_goes_where_the_colour_shows_in_the_last_picture_and_is_passed_over_where_it_shows_nowhere()
    {
        // 4 x 2 pixels: magenta at (1, 0) and, off by a little, at (3, 1); the rest black.
        var rgba = new byte[4 * 2 * 4];
        rgba[1 * 4] = rgba[1 * 4 + 2] = 255;
        (rgba[7 * 4], rgba[7 * 4 + 1], rgba[7 * 4 + 2]) = (250, 6, 255);
        var picture = new Picture(4, 2, rgba);
        var script = MouseScript.Parse(["frame 1 down #FF00FF", "frame 2 up 0 0", "frame 3 down #FFFF00", "frame 4 move 9 9"]);

        Assert.False(script.NeedsPicture(0));
        Assert.True(script.NeedsPicture(1));
        script.Advance(1, picture);
        Assert.Equal((new Vector2(2.5f, 1f), true), (script.Position, script.ButtonHeld));
        script.Advance(2, picture);
        Assert.True(script.NeedsPicture(3));
        script.Advance(3, picture);
        Assert.Equal((Vector2.Zero, false), (script.Position, script.ButtonHeld));
        script.Advance(4);
        Assert.Equal(new Vector2(9, 9), script.Position);
    }

    [Theory]
    [InlineData("frame 3 down #FF00F", 1)]
    [InlineData("frame 3 down FF00FF0", 1)]
    [InlineData("frame 3 down #GG00FF", 1)]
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
