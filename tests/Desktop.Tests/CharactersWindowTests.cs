/*
 * Takes one picture of the character course and counts pixels in three colour ranges to show that
 * both characters and the steep ramp are drawn.
 */
namespace Desktop.Tests;

/// <summary>The character course in a real window: the course and both characters are drawn.</summary>
public sealed class CharactersWindowTests
{
    [WindowFact]
    public void The_course_and_both_characters_render()
    {
        using var shots = new PlayerShots();
        var shot = shots.Take("characters.png", "--scene", "Characters");

        int green = 0, yellow = 0, steep = 0;
        for (var i = 0; i < shot.Data.Length; i += 4)
        {
            var (r, g, b) = (shot.Data[i], shot.Data[i + 1], shot.Data[i + 2]);
            if (g > 150 && r < 120 && b < 120)
                green++;
            if (r > 150 && g > 130 && b < 90)
                yellow++;
            // The tests are separate, not exclusive: (210, 140, 80) counts as both yellow and
            // steep. Green cannot overlap the others, since it needs red below 120.
            if (r > 200 && g is > 100 and < 160 && b < 130)
                steep++;
        }

        Assert.True(green > 500, $"kinematic character: {green} pixels");
        Assert.True(yellow > 500, $"rigidbody character: {yellow} pixels");
        Assert.True(steep > 2000, $"steep ramp: {steep} pixels");
    }
}
