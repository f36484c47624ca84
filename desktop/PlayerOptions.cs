using System.Globalization;

namespace Desktop;

/// <summary>The player's command line: automation flags that belong to the player, not to the game.</summary>
public sealed record PlayerOptions(int? Frames, string? ScreenshotPath, string? InputPath, string? Experience)
{
    public const string Usage = "usage: Desktop [--frames N] [--screenshot PATH] [--input FILE] [--experience NAME]";

    /// <summary>Throws <see cref="FormatException"/> with a message for the user on a bad command line.</summary>
    public static PlayerOptions Parse(IReadOnlyList<string> args)
    {
        int? frames = null;
        string? screenshot = null, input = null, experience = null;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            if (i + 1 >= args.Count)
                throw new FormatException($"{flag} needs a value. {Usage}");
            var value = args[++i];
            switch (flag)
            {
                case "--frames":
                    frames = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                        ? n
                        : throw new FormatException($"--frames takes a whole number above 0, not \"{value}\".");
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
                default:
                    throw new FormatException($"Unknown option \"{flag}\". {Usage}");
            }
        }
        return new PlayerOptions(frames, screenshot, input, experience);
    }
}
