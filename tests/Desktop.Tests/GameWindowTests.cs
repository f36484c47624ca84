namespace Desktop.Tests;

/// <summary>Each game played to its end with the scripted mouse in the real window; its time reaches the ranking database.</summary>
public sealed class GameWindowTests
{
    // The boot, the switch and the count-down take well under this many frames.
    const int PlayFrom = 500;

    [WindowFact]
    public void Numbers_tapped_panel_by_panel_until_every_number_is_found_registers_its_time()
    {
        // The shuffle is not known ahead: each round taps all 25 panels in reading order and finds at least the next
        // number, so 25 rounds find them all, and one more covers a round begun before Play.
        var taps = new List<string>();
        var frame = PlayFrom;
        for (var round = 0; round < 26; round++)
            for (var row = 0; row < 5; row++)
                for (var column = 0; column < 5; column++)
                {
                    var (x, y) = WindowGame.Pixel(-3.4f + 1.7f * column, 3.4f - 1.7f * row);
                    taps.Add($"frame {frame} down {x} {y}");
                    taps.Add($"frame {frame + 1} up {x} {y}");
                    frame += 2;
                }

        var times = WindowGame.Play("GameNumbers", 1, taps, frame + 200);

        Assert.Equal(2, times.Length);
        Assert.All(times, t => Assert.InRange(t, 1.0, 60.0));
    }

    [WindowFact]
    public void Flash_pressed_whenever_the_circle_shows_lit_registers_the_mean_response_time()
    {
        // The lit circle is pure yellow; unlit it is a dim ring, so a press comes only once it has lit.
        var times = WindowGame.Play("GameFlash", 2, WindowGame.PressColour("#FFFF00", PlayFrom, 450, 4), PlayFrom + 1900);

        Assert.Equal(2, times.Length);
        // Timely presses only: well under the 10 s an early one costs.
        Assert.All(times, t => Assert.InRange(t, 0.0, 1.0));
    }

    [WindowFact]
    public void Beat_pressed_wherever_the_target_shows_registers_its_time()
    {
        // The target's face is pure magenta; its trail is dimmer.
        var times = WindowGame.Play("GameBeat", 3, WindowGame.PressColour("#FF00FF", PlayFrom, 60, 12), PlayFrom + 900);

        Assert.Equal(2, times.Length);
        Assert.All(times, t => Assert.InRange(t, 1.0, 60.0));
    }

    [WindowFact]
    public void Tile_pressed_wherever_a_tile_shows_lit_registers_its_time()
    {
        // Only the lit tile is pure red: waiting tiles are dim and found ones grey-white.
        var times = WindowGame.Play("GameTile", 4, WindowGame.PressColour("#FF0000", PlayFrom, 60, 12), PlayFrom + 900);

        Assert.Equal(2, times.Length);
        Assert.All(times, t => Assert.InRange(t, 1.0, 60.0));
    }
}
