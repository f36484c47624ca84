/*
 * Checks the text scripts that stand in for a mouse in player runs. Parse turns lines into events
 * and shots, and Advance, called with rising frame numbers, applies the events due and updates
 * Position and ButtonHeld. A press may name a colour instead of a point; NeedsPicture tells the
 * caller beforehand that the frame must be given a picture to search. Malformed or out-of-order
 * lines are refused while parsing.
 */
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

        // Frame 3 has no event and keeps the state of frame 2. Both events of frame 4 apply in
        // script order, so the release's point (30, 25) is what remains.
        Assert.Equal(
            [(Vector2.Zero, false), (Vector2.Zero, false), (new(10, 20), true), (new(10, 20), true), (new(30, 25), false), (new(30, 25), false)],
            seen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(255)]
    public void A_colour_event_goes_to_the_largest_patch_of_the_colour_in_the_last_picture_and_is_passed_over_where_none_is_large_enough(byte alpha)
    {
        // 100 x 100 pixels: a 4 x 4 patch of magenta, a little off, at (10..13, 20..23); a small magenta patch at the
        // corner, as text in the colour would leave; a yellow one as small, too small to press; the rest black. Alpha
        // plays no part: a picture read from the screen is opaque.
        var rgba = new byte[100 * 100 * 4];
        for (var i = 3; i < rgba.Length; i += 4)
            rgba[i] = alpha;
        void Paint(int x, int y, byte r, byte g, byte b) => (rgba[(y * 100 + x) * 4], rgba[(y * 100 + x) * 4 + 1], rgba[(y * 100 + x) * 4 + 2]) = (r, g, b);
        // Sixteen pixels that miss pure magenta by at most 6 per channel must win over six exact
        // ones, so size decides among patches within the tolerance.
        for (var i = 0; i < 16; i++)
            Paint(10 + i % 4, 20 + i / 4, 250, 6, 255);
        for (var i = 0; i < 6; i++)
        {
            Paint(i % 3, i / 3, 255, 0, 255);
            Paint(60 + i % 3, 60 + i / 3, 255, 255, 0);
        }
        var picture = new Picture(100, 100, rgba);
        var script = MouseScript.Parse(["frame 1 down #FF00FF", "frame 2 up 0 0", "frame 3 down #FFFF00", "frame 4 move 9 9"]);

        Assert.False(script.NeedsPicture(0));
        Assert.True(script.NeedsPicture(1));
        script.Advance(1, picture);
        // The patch spans 10 to 14 across and 20 to 24 down, measured at its outer edges, so its
        // middle is (12, 22).
        Assert.Equal((new Vector2(12f, 22f), true), (script.Position, script.ButtonHeld));
        script.Advance(2, picture);
        Assert.True(script.NeedsPicture(3));
        script.Advance(3, picture);
        // The yellow patch of 6 pixels is too small, so the press is skipped whole: the point and
        // the released button are still those of frame 2.
        Assert.Equal((Vector2.Zero, false), (script.Position, script.ButtonHeld));
        script.Advance(4);
        Assert.Equal(new Vector2(9, 9), script.Position);
    }

    [Fact]
    public void Shots_name_pictures_of_their_frames_beside_the_script_without_moving_the_mouse()
    {
        var folder = Path.Combine(Path.GetTempPath(), "walk");
        var script = MouseScript.Parse(["frame 5 shot a.png", "frame 3 down 1 2", "frame 5 shot /abs/b.png", "frame 9 shot c.png"], folder);

        // Path.Combine returns a rooted second path unchanged, so the absolute name ignores the
        // script's folder. The frame 5 shot ahead of a frame 3 event is accepted, though events
        // themselves must not go back in time.
        Assert.Equal([Path.Combine(folder, "a.png"), "/abs/b.png"], script.ShotsAt(5));
        Assert.Empty(script.ShotsAt(6));
        Assert.Single(script.Events);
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
    [InlineData("frame 3 shot", 1)]
    [InlineData("frame y shot a.png", 1)]
    [InlineData("frame 5 down 1 2\nframe 4 up 1 2", 2)]
    public void A_bad_line_is_refused_with_its_number(string text, int badLine)
    {
        // Lines count from 1. In the two-line case the first line is valid, and the second is
        // refused because frame 4 comes after frame 5.
        var error = Assert.Throws<FormatException>(() => MouseScript.Parse(text.Split('\n')));

        Assert.StartsWith($"Input script line {badLine}:", error.Message);
    }
}
