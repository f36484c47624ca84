using System.Globalization;
using Desktop.Scenes;

namespace Desktop;

/// <summary>The player's command line: automation and development flags that belong to the player, not to the game.</summary>
public sealed record PlayerOptions(
    int? Frames, string? ScreenshotPath, string? InputPath, string? Experience, string? Scene = null, int? Bench = null,
    (int Width, int Height)? Window = null, string? DataPath = null)
{
    public const string Usage =
        "usage: Desktop [--frames N] [--screenshot PATH] [--input FILE] [--experience NAME] [--scene NAME] [--bench N] [--window WxH] [--data DIR]";

    /// <summary>The frame after which the player closes: --frames, else the bench's length; none for a normal run.</summary>
    public int? FrameLimit => Frames ?? Bench;

    /// <summary>Throws <see cref="FormatException"/> with a message for the user on a bad command line.</summary>
    public static PlayerOptions Parse(IReadOnlyList<string> args)
    {
        int? frames = null, bench = null;
        (int, int)? window = null;
        string? screenshot = null, input = null, experience = null, scene = null, data = null;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            if (i + 1 >= args.Count)
                throw new FormatException($"{flag} needs a value. {Usage}");
            var value = args[++i];
            switch (flag)
            {
                case "--frames":
                    frames = FrameCount(flag, value);
                    break;
                case "--bench":
                    bench = FrameCount(flag, value);
                    break;
                case "--screenshot":
                    screenshot = value;
                    break;
                case "--input":
                    input = value;
                    break;
                case "--experience":
                    experience = value;
                    break;
                case "--data":
                    data = value;
                    break;
                case "--window":
                    window = WindowSize(value);
                    break;
                case "--scene":
                    scene = value == FirstScene.Name || DevScenes.Names.Contains(value)
                        ? value
                        : throw new FormatException($"--scene takes one of {string.Join(", ", DevScenes.Names)}, not \"{value}\".");
                    break;
                default:
                    throw new FormatException($"Unknown option \"{flag}\". {Usage}");
            }
        }
        return new PlayerOptions(frames, screenshot, input, experience, scene, bench, window, data);
    }

    /// <summary>The window's first size, "WxH" in pixels; the picture is letterboxed into it.</summary>
    static (int, int) WindowSize(string value)
    {
        var parts = value.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width > 0
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height > 0
            ? (width, height)
            : throw new FormatException($"--window takes a size such as 1080x1920, not \"{value}\".");
    }

    static int FrameCount(string flag, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{flag} takes a whole number above 0, not \"{value}\".");
}
