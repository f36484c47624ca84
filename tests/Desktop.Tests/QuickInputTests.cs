/*
 * Runs the player on the echo scene while a shell command beside it finds the window and sends one
 * click and three keys through xdotool. The player's printed lines are the main evidence: FrameOf
 * pulls the frame number out of each echoed press and release so that their order can be compared.
 * The last frame's screenshot then confirms that the button took its clicked colour. The temporary
 * folder holds both the player's data and that screenshot, so it is deleted only at the end.
 */
using Desktop.Scenes;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// Clicks and keys sent to the real window by xdotool, each press and its release together, into the echo scene's
/// slow frames: each still counts as a press in one frame and a release in a later one.
/// </summary>
public sealed class QuickInputTests
{
    [WindowFact(drivesWindow: true)]
    public void A_quick_click_and_quick_keys_between_two_frames_are_each_seen_down_then_up()
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-echo-").FullName;
        try
        {
            var shot = Path.Combine(folder, "echo.png");
            // The scene's y runs up and the window's runs down, so a centre at y 300 becomes row
            // 660 of 960.
            var (x, y) = ((int)EchoScene.ButtonCentre.X, 960 - (int)EchoScene.ButtonCentre.Y);
            var exit = PlayerRun.Exit(
                ["--data", folder, "--scene", EchoScene.Name, "--frames", $"{EchoScene.FrameRate * 6}", "--screenshot", shot],
                alongside: $"window=$(xdotool search --sync --onlyvisible --name {RaylibBackend.Title} | head -n 1)"
                    + $" && xdotool mousemove --window \"$window\" {x} {y} click 1"
                    + " && xdotool windowfocus --sync \"$window\" key space type ab");

            Assert.True(exit.Code == 0, $"The player exited with {exit.Code}.\n{exit.Output}\n{exit.Errors}");
            var lines = exit.OutputLines;
            // Strictly less, so a press and a release echoed in the same frame fail.
            Assert.True(FrameOf(lines, "mouse 0 down") < FrameOf(lines, "mouse 0 up"), exit.Output);
            Assert.Contains(lines, line => line.EndsWith(" clicked 1", StringComparison.Ordinal));
            Assert.True(FrameOf(lines, "key Space down") < FrameOf(lines, "key Space up"), exit.Output);
            Assert.True(FrameOf(lines, "key A down") < FrameOf(lines, "key A up"), exit.Output);
            Assert.Contains(lines, line => line.Contains("typed", StringComparison.Ordinal) && line.Contains("ab", StringComparison.Ordinal));

            // The sample below lies 100 rows above and 150 columns left of the click, at four
            // bytes a pixel.
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
            // Inside the button, clear of its label.
            var i = ((y - 100) * image.Width + x - 150) * 4;
            Engine.Color32 clicked = InputEcho.Clicked;
            Assert.Equal((clicked.R, clicked.G, clicked.B), (image.Data[i], image.Data[i + 1], image.Data[i + 2]));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static int FrameOf(string[] lines, string echo)
    {
        // Fails unless exactly one line ends with the echo, so a doubled press is caught too. The
        // leading space keeps it from matching the tail of a longer word.
        var line = Assert.Single(lines, line => line.EndsWith($" {echo}", StringComparison.Ordinal));
        // The frame number is the second word when the line is split at spaces.
        return int.Parse(line.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
