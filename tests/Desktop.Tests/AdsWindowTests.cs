/*
 * Plays scripted mouse clicks against the ads scene and judges the outcome from the colours of
 * single pixels in saved pictures. The test composes the click lines, Shot writes them to a
 * script, runs the player and loads the picture of its last frame, and Near compares sampled
 * pixels with the expected colours. A second run without the interstitial is the control: it shows
 * that the same tap does work when nothing covers its target.
 */
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The simulated ad network in the real window, on the ads development scene.</summary>
public sealed class AdsWindowTests : IDisposable
{
    // Buttons tint their colour a little.
    const int Tolerance = 16;

    // Window pixels of the development panel's controls and of the interstitial's close button.
    const string InterstitialLoad = "95 260";
    const string InterstitialShow = "270 260";
    const string TapTest = "270 400";
    const string Close = "500 40";

    static readonly (int R, int G, int B) Paper = (242, 240, 224);
    static readonly (int R, int G, int B) Backdrop = (20, 23, 33);
    static readonly (int R, int G, int B) PanelBackground = (41, 46, 61);
    static readonly (int R, int G, int B) Idle = (179, 179, 184);
    static readonly (int R, int G, int B) Green = (51, 204, 77);

    /// <summary>
    /// xUnit makes a new instance for each test, so the scripts, pictures and player data of one
    /// test do not meet those of another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-ads-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void An_open_interstitial_covers_the_window_swallows_clicks_and_leaves_no_blocker_when_closed()
    {
        // The open interstitial is pictured after the tap it swallowed and before its close.
        var closed = Shot("closed", 140, Click(30, InterstitialLoad), Click(80, InterstitialShow), Click(100, TapTest), ["frame 109 shot open.png"], Click(110, Close));
        // The script's shot line writes this picture during the run above, so it can be loaded
        // only after Shot has returned.
        var open = Load("open");
        Near(Paper, Pixel(open, 270, 480));
        Near(Backdrop, Pixel(open, 20, 480));
        Near(Paper, Pixel(open, 445, 400));

        Near(PanelBackground, Pixel(closed, 20, 480));
        // Still idle although the tap came at frame 100: the click was swallowed, not held back
        // until the close.
        Near(Idle, Pixel(closed, 200, 380));
        Near(Green, Pixel(closed, 445, 400));

        // Without the interstitial the same click reaches the tap target.
        var tapped = Shot("tapped", 140, Click(100, TapTest));
        Near(Green, Pixel(tapped, 200, 380));
    }

    ImageResult Shot(string name, int frames, params string[][] clicks)
    {
        var script = Path.Combine(folder, name + ".txt");
        File.WriteAllLines(script, clicks.SelectMany(c => c));
        var path = Path.Combine(folder, name + ".png");
        PlayerRun.Run("--scene", "Ads", "--data", folder, "--input", script, "--frames", frames.ToString(), "--screenshot", path, "--fixed-step");
        return Load(name);
    }

    ImageResult Load(string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(folder, name + ".png")), ColorComponents.RedGreenBlueAlpha);

    /// <summary>
    /// A click begun at frame 100 moves at 100, presses at 101 and releases at 103, so the next one
    /// should begin at 104 or later.
    /// </summary>
    static string[] Click(int frame, string at) => [$"frame {frame} move {at}", $"frame {frame + 1} down {at}", $"frame {frame + 3} up {at}"];

    static void Near((int R, int G, int B) expected, (int R, int G, int B) actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= Tolerance && Math.Abs(expected.G - actual.G) <= Tolerance && Math.Abs(expected.B - actual.B) <= Tolerance,
            $"expected {expected}, got {actual}");

    static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
