using System.Numerics;

namespace Desktop.Tests;

/// <summary>Arrows played with the mouse in the real window, its result found in the embedded service's database.</summary>
public sealed class ArrowsWindowTests
{
    [WindowFact]
    public void A_game_of_Arrows_played_with_mouse_swipes_registers_its_time()
    {
        var times = WindowGame.Play("GameArrows", 0, Swipes(), 2500);

        Assert.Equal(2, times.Length);
        Assert.All(times, t => Assert.InRange(t, 1.0, 3600.0));
    }

    // The arrow's direction is not known ahead, so the script tries the four in turn: a wrong swipe only shakes
    // the arrow, and a right one brings the next, so fifteen right ones come within the 80 swipes.
    static IEnumerable<string> Swipes()
    {
        Vector2[] directions = [new(-200, 0), new(0, 200), new(200, 0), new(0, -200)];
        for (var i = 0; i < 80; i++)
        {
            var frame = 400 + i * 25;
            var (x, y) = ((int)directions[i % 4].X, (int)directions[i % 4].Y);
            yield return $"frame {frame} down 270 480";
            yield return $"frame {frame + 2} move {270 + x / 2} {480 + y / 2}";
            yield return $"frame {frame + 4} move {270 + x} {480 + y}";
            yield return $"frame {frame + 5} up {270 + x} {480 + y}";
        }
    }
}
