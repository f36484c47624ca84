/*
 * Compares two runs of the widgets scene, one left alone and one clicked by a mouse script. The
 * still picture gives the switches' off state and the baseline for Differing, and the clicked
 * picture shows what the script changed. Positions come from WidgetsScene in canvas points with y
 * up, so Click and Pixel each turn them into rows counted from the top. Mismatches are gathered in
 * one list and reported together.
 */
using System.Numerics;
using Desktop.Scenes;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The widgets scene in the real window: a button and a switch clicked with the scripted mouse.</summary>
public sealed class WidgetsWindowTests
{
    /// <summary>
    /// The last click is released at frame 38, which leaves about 40 frames for the switch to
    /// finish moving before the picture is taken.
    /// </summary>
    const int Frames = 80;
    /// <summary>
    /// Used both for matching expected colours and for deciding that a pixel differs between the
    /// two runs.
    /// </summary>
    const int Tolerance = 24;
    /// <summary>
    /// Height of the window in pixels, needed to flip y; it must agree with the size the player
    /// opens.
    /// </summary>
    const int Height = 960;

    [WindowFact]
    public void Clicks_count_and_a_switch_turns_on_while_the_refusing_switch_stays_off()
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-widgets-").FullName;
        try
        {
            var script = Path.Combine(folder, "clicks.txt");
            // Starts are ten frames apart and a click takes four, so each is released well before
            // the next begins: the first covers frames 15 to 18, the second 25 to 28.
            File.WriteAllLines(script, [.. Click(15, WidgetsScene.PlainCentre), .. Click(25, WidgetsScene.FreeCentre), .. Click(35, WidgetsScene.RefusingCentre)]);
            PlayerRun.RunTogether(Arguments(folder, "still.png"), Arguments(folder, "clicked.png", "--input", script));
            var (still, clicked) = (Load(folder, "still.png"), Load(folder, "clicked.png"));

            // The knob rests at the track's left edge when off and at its right edge when on.
            var trackLeft = WidgetsScene.FreeCentre.X - WidgetsScene.TrackSize.X / 2f;
            // Half a knob in from the track's left end. With a track 100 wide centred at x 270 and
            // a knob 40 wide, the knob's centre is at 240 when off and 300 when on.
            var offKnob = new Vector2(trackLeft + WidgetsScene.KnobSize.X / 2f, WidgetsScene.FreeCentre.Y);
            var onKnob = new Vector2(trackLeft + WidgetsScene.TrackSize.X - WidgetsScene.KnobSize.X / 2f, WidgetsScene.FreeCentre.Y);
            // Moves the free switch's sample points onto the refusing one, which holds only while
            // both have the same track and knob sizes.
            var refusingOffset = WidgetsScene.RefusingCentre - WidgetsScene.FreeCentre;
            var white = (255, 255, 255);
            // Each state is checked at both ends of the track: white where the knob rests and the
            // track's colour at the end it left free. A knob stopped halfway would therefore not
            // pass as either state.
            var expected = new (string What, ImageResult Shot, Vector2 At, (int R, int G, int B) Colour)[]
            {
                ("free switch off: knob", still, offKnob, white),
                ("free switch off: track", still, onKnob, Rgb(WidgetsScene.OffTrack)),
                ("free switch on: track", clicked, offKnob, Rgb(WidgetsScene.OnTrack)),
                ("free switch on: knob", clicked, onKnob, white),
                ("refusing switch: knob stays", clicked, offKnob + refusingOffset, white),
                ("refusing switch: track stays", clicked, onKnob + refusingOffset, Rgb(WidgetsScene.OffTrack)),
            };
            var wrong = expected
                .Where(e => !Near(Pixel(e.Shot, e.At), e.Colour))
                .Select(e => $"{e.What} at {e.At}: expected {e.Colour}, got {Pixel(e.Shot, e.At)}")
                .ToList();
            // The label's text is not read; a changed digit only has to alter at least 20 pixels
            // in this area.
            var countChanged = Differing(still, clicked, WidgetsScene.ClicksCentre, new Vector2(480f, 60f));
            if (countChanged < 20)
                wrong.Add($"the click count's label changed in {countChanged} pixels only");
            // No pixel may differ here, so this button must look the same in both runs at frame
            // 80, without any movement of its own.
            var plainChanged = Differing(still, clicked, WidgetsScene.PuruCentre, new Vector2(180f, 80f));
            if (plainChanged > 0)
                wrong.Add($"the button not clicked changed in {plainChanged} pixels");

            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A left click at a canvas point (y up); the script takes window pixels from the top-left.</summary>
    static IEnumerable<string> Click(int frame, Vector2 at)
    {
        // A canvas point at y 700 becomes row 260.
        var (x, y) = ((int)at.X, Height - (int)at.Y);
        // The pointer arrives one frame before the press, and the button is held for two frames,
        // so the steps fall in separate frames.
        yield return $"frame {frame} move {x} {y}";
        yield return $"frame {frame + 1} down {x} {y}";
        yield return $"frame {frame + 3} up {x} {y}";
    }

    /// <summary>A run of the widgets scene whose last frame is saved as <paramref name="name"/>, with data of its own.</summary>
    static string[] Arguments(string folder, string name, params string[] extra) =>
        ["--scene", WidgetsScene.Name, "--data", Path.Combine(folder, name + "-data"), "--frames", $"{Frames}", "--screenshot", Path.Combine(folder, name), "--fixed-step", .. extra];

    static ImageResult Load(string folder, string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(folder, name)), ColorComponents.RedGreenBlueAlpha);

    /// <summary>
    /// Counts the points of a rectangle around the centre whose colours differ by more than the
    /// tolerance in some channel. Both pictures must have the same size and contain the whole
    /// rectangle, as nothing is clipped.
    /// </summary>
    static int Differing(ImageResult a, ImageResult b, Vector2 centre, Vector2 size)
    {
        var count = 0;
        for (var y = (int)(centre.Y - size.Y / 2f); y < centre.Y + size.Y / 2f; y++)
            for (var x = (int)(centre.X - size.X / 2f); x < centre.X + size.X / 2f; x++)
                if (!Near(Pixel(a, new Vector2(x, y)), Pixel(b, new Vector2(x, y))))
                    count++;
        return count;
    }

    /// <summary>
    /// Engine colours run from 0 to 1 and picture bytes from 0 to 255, so 0.6 becomes 153.
    /// </summary>
    static (int R, int G, int B) Rgb(Engine.Color c) => ((int)MathF.Round(c.R * 255f), (int)MathF.Round(c.G * 255f), (int)MathF.Round(c.B * 255f));

    static bool Near((int R, int G, int B) actual, (int R, int G, int B) expected) =>
        Math.Abs(actual.R - expected.R) <= Tolerance && Math.Abs(actual.G - expected.G) <= Tolerance && Math.Abs(actual.B - expected.B) <= Tolerance;

    /// <summary>The pixel at a canvas point (y up) of a shot of the 540 x 960 window.</summary>
    static (int R, int G, int B) Pixel(ImageResult image, Vector2 at)
    {
        // Canvas y 0 is the bottom row, 959, and y 959 the top row, 0. Fractions are cut off, and
        // a y of 960 would give row -1, outside the picture.
        var i = ((Height - 1 - (int)at.Y) * image.Width + (int)at.X) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
