/*
 * Clicks the capture scene's two buttons in the real player, then checks the image files, the
 * share outbox and the share sheet that the run leaves behind. Picture lists places whose colours
 * differ between top and bottom and between corners, so a flipped or mirrored image cannot pass.
 * Check compares each saved image with that list and yields a message for each mismatch, and the
 * test gathers these with its own pixel checks to fail once with all of them. Scene positions
 * count from the bottom left and image rows from the top, so y is turned over wherever one meets
 * the other.
 */
using Desktop.Scenes;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The capture scene in a real window: the saved files hold the drawn frame the right way up, and it is shared.</summary>
public sealed class CaptureWindowTests
{
    const int Tolerance = 24;

    // Known places of the scene's picture in the saved 540 x 960 images, top row first as image files are.
    static readonly (string Place, int X, int Y, (int R, int G, int B) Colour)[] Picture =
    [
        ("top-left square", 30, 30, (0, 255, 0)),
        ("top half, right of the square", 300, 60, (255, 0, 0)),
        ("top half, above the middle", 20, 470, (255, 0, 0)),
        ("bottom half, below the middle", 20, 490, (0, 0, 255)),
        ("bottom-right square", 510, 930, (255, 255, 0)),
        ("bottom half, left of the square", 60, 930, (0, 0, 255)),
    ];

    [WindowFact]
    public void The_frame_and_the_cameras_image_are_saved_the_right_way_up_and_the_frame_is_shared()
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-capture-").FullName;
        try
        {
            var script = Path.Combine(folder, "clicks.txt");
            // The capture click comes last and leaves the share sheet open, so the screenshot of
            // the final frame shows it.
            File.WriteAllLines(script, [.. Click(30, CaptureScene.CameraButton), .. Click(100, CaptureScene.CaptureButton)]);
            var shot = Path.Combine(folder, "shot.png");

            var run = PlayerRun.Run("--scene", CaptureScene.Name, "--data", folder, "--input", script, "--frames", "260", "--screenshot", shot, "--fixed-step");

            Assert.Contains("capture: PNG SAVED, JPEG SAVED", run.Output);
            var wrong = new List<string>();
            // JPEG is lossy and shifts colours, most of all near edges, so its files get a wider
            // tolerance than the PNG ones.
            foreach (var file in new[] { "capture.png", "capture.jpg", "camera.png", "Gallery/capture.png", "Gallery/capture.jpg" })
                wrong.AddRange(Check(Load(Path.Combine(folder, file)), file, file.EndsWith(".jpg") ? 40 : Tolerance));
            // The frame holds the buttons over the picture; the camera's image holds only what the camera draws.
            var capture = Load(Path.Combine(folder, "capture.png"));
            var camera = Load(Path.Combine(folder, "camera.png"));
            // Scene points have y going up and image rows go down: a button at y 100 lies in row
            // 860.
            var (x, y) = ((int)CaptureScene.CaptureButton.X, 960 - (int)CaptureScene.CaptureButton.Y);
            // Both images are sampled at the same point, 90 pixels left of the button's centre.
            // White here and blue in the camera's image proves that the buttons are in the one and
            // not in the other.
            if (!Near(Pixel(capture, x - 90, y), (255, 255, 255)))
                wrong.Add($"capture.png: the Capture button at ({x - 90}, {y}) is {Pixel(capture, x - 90, y)}");
            if (!Near(Pixel(camera, x - 90, y), (0, 0, 255)))
                wrong.Add($"camera.png: the picture under the Capture button is {Pixel(camera, x - 90, y)}");

            var outbox = File.ReadAllLines(Path.Combine(folder, "share", "outbox.jsonl"));
            var uri = new Uri(Path.Combine(folder, "capture.png")).AbsoluteUri;
            // With two dollar signs only doubled braces interpolate, so the single ones stay
            // literal JSON. The comparison is with a list of one line, so a second share would
            // fail it, and the stream must point at capture.png in the data folder, not at the
            // Gallery copy.
            Assert.Equal([$$"""{"Action":"android.intent.action.SEND","Type":"image/*","Extras":[{"Key":"android.intent.extra.STREAM","Value":"{{uri}}"},{"Key":"android.intent.extra.TEXT","Value":"{{CaptureDemo.ShareText}}"}],"ChooserTitle":"{{CaptureDemo.ShareSubject}}"}"""], outbox);
            // The share sheet's card covers the middle, its thumbnail showing the picture's top half.
            var sheet = Load(shot);
            if (!Near(Pixel(sheet, 60, 480), (242, 242, 242)))
                wrong.Add($"share sheet: its card at (60, 480) is {Pixel(sheet, 60, 480)}");
            if (!Near(Pixel(sheet, 300, 330), (255, 0, 0)) || !Near(Pixel(sheet, 300, 450), (0, 0, 255)))
                wrong.Add($"share sheet: its thumbnail shows {Pixel(sheet, 300, 330)} above and {Pixel(sheet, 300, 450)} below");
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A click at a screen point (bottom-left origin) of the default 540 x 960 window.</summary>
    static string[] Click(int frame, System.Numerics.Vector2 at) =>
        [$"frame {frame} down {at.X} {960 - at.Y}", $"frame {frame + 2} up {at.X} {960 - at.Y}"];

    /// <summary>
    /// An iterator: nothing is compared until the caller enumerates it, which AddRange does at
    /// once.
    /// </summary>
    static IEnumerable<string> Check(ImageResult image, string file, int tolerance)
    {
        // The places are fixed for this size. In another size they would fall elsewhere or past
        // the end of the data, so one message about the size replaces the colour checks.
        if ((image.Width, image.Height) != (540, 960))
        {
            yield return $"{file}: {image.Width} x {image.Height}";
            yield break;
        }
        foreach (var (place, x, y, colour) in Picture)
            if (!Near(Pixel(image, x, y), colour, tolerance))
                yield return $"{file}: {place} at ({x}, {y}): expected {colour}, got {Pixel(image, x, y)}";
    }

    static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

    static bool Near((int R, int G, int B) actual, (int R, int G, int B) expected, int tolerance = Tolerance) =>
        Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance && Math.Abs(actual.B - expected.B) <= tolerance;

    static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // Load asks for four channels whatever the file holds, so a pixel takes four bytes: (30,
        // 30) in a 540 wide image starts at (30 * 540 + 30) * 4 = 64920.
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
