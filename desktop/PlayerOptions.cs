/*
 * Turns the command line into one immutable record. Parse walks the arguments in order, checks
 * each flag against the Flags table and passes values that need checking to small helpers, which
 * convert them or throw FormatException. Flags also feeds the help text, and Takes words both the
 * errors and the help's lists of names. A flag left out stays null or false in the record.
 */
using System.Globalization;
using Desktop.Scenes;
using Engine;
using Varnholt.Core;

namespace Desktop;

/// <summary>The player's command line: automation and development flags that belong to the player, not to the game.</summary>
public sealed record PlayerOptions(
    int? Frames, string? ScreenshotPath, string? InputPath, string? Experience, string? Scene = null, int? Bench = null,
    (int Width, int Height)? Window = null, string? DataPath = null, bool Help = false, bool FixedStep = false)
{
    /// <summary>
    /// A flag must be listed here for Parse to accept it, and one that takes a value also needs a
    /// case in Parse's switch, or its value is read and dropped. An empty Value only shapes the
    /// help line; Parse picks out the flag without a value by name.
    /// </summary>
    static readonly (string Flag, string Value, string Does)[] Flags =
    [
        ("--frames", "N", "close the window after N frames"),
        ("--screenshot", "PATH", "save the last frame (of --frames or --bench) as a PNG picture"),
        ("--input", "FILE", "play a scripted left mouse button, a line per event: \"frame 30 down 270 480\", or \"frame 30 down #FF00FF\" where that colour shows"),
        ("--experience", "NAME", "once the boot has reached Select, go straight to this experience"),
        ("--scene", "NAME", $"start in this scene (the game starts in {FirstScene.Name})"),
        ("--bench", "N", "time N frames of the bench scene, or of --experience once it is up, and print the mean and 99th percentile"),
        ("--window", "WxH", "open the window at this size in pixels; the picture keeps its shape inside"),
        ("--data", "DIR", "keep preferences, the ranking database and logs in DIR"),
        ("--fixed-step", "", "run frames as fast as they draw, each one 1/60 s of game time, waiting for the web replies under way"),
    ];

    /// <summary>
    /// The frame after which the player closes: --frames, else the bench scene's length; none for a normal run or for a
    /// bench of an experience, which ends when it has timed its frames.
    /// </summary>
    public int? FrameLimit => Frames ?? (Experience is null ? Bench : null);

    /// <summary>Scenes --scene can start: the game's first scene and the player's own.</summary>
    public static IReadOnlyList<string> SceneNames => [FirstScene.Name, .. DevScenes.Names];

    /// <summary>Experiences --experience can name: those the game's screens will find.</summary>
    public static IReadOnlyList<string> ExperienceNames =>
        [.. Resources.LoadAll<Experience>(VistraStateReady.EXPERIENCES_PATH).Select(experience => experience.Name)];

    /// <summary>What --help prints: a line for each flag.</summary>
    public static string HelpText =>
        string.Join(Environment.NewLine,
            [
                "usage: Desktop [options]",
                "Plays the game in a window; the options are for automation and development.",
                .. Flags.Select(f => $"  {(f.Flag + " " + f.Value).TrimEnd(),-18} {f.Does}{Choices(f.Flag)}"),
                $"  {"-h, --help",-18} print this help and exit",
            ]);

    /// <summary>Throws <see cref="FormatException"/> with a message for the user on a bad command line.</summary>
    public static PlayerOptions Parse(IReadOnlyList<string> args)
    {
        // Null marks a flag that was not given. A repeated flag overwrites the earlier one, so
        // "--frames 5 --frames 9" gives 9.
        int? frames = null, bench = null;
        (int, int)? window = null;
        string? screenshot = null, input = null, experience = null, scene = null, data = null;
        var fixedStep = false;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Returns at once: arguments after it go unchecked and values read before it are
            // dropped, but a bad argument before it has already thrown.
            if (flag is "--help" or "-h")
                return new PlayerOptions(null, null, null, null, Help: true);
            // The whole argument must match, case included, so "--frames=5" is unknown; the value
            // has to be a separate argument.
            if (!Flags.Any(f => f.Flag == flag))
                throw new FormatException($"Unknown option \"{flag}\". The options are {string.Join(", ", Flags.Select(f => f.Flag))} and --help.");
            // Handled before a value is looked for; otherwise it would swallow the next flag, or
            // fail as the last argument.
            if (flag == "--fixed-step")
            {
                fixedStep = true;
                continue;
            }
            if (i + 1 >= args.Count)
                throw new FormatException($"{flag} needs a value: {Takes(flag)}.");
            // Moving i past the value makes the loop's next step land on a flag. Whatever follows
            // is taken as the value, even if it starts with dashes.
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
                    // Reading ExperienceNames loads the experience resources, so that cost falls
                    // on runs that use this flag or print the help.
                    experience = OneOf(flag, value, ExperienceNames);
                    break;
                case "--data":
                    data = value;
                    break;
                case "--window":
                    window = WindowSize(flag, value);
                    break;
                case "--scene":
                    scene = OneOf(flag, value, SceneNames);
                    break;
            }
        }
        return new PlayerOptions(frames, screenshot, input, experience, scene, bench, window, data, FixedStep: fixedStep);
    }

    /// <summary>
    /// Completes both "needs a value" and "takes ..., not ..." messages, so each arm is a noun
    /// phrase. The last arm serves --screenshot and --input.
    /// </summary>
    static string Takes(string flag) => flag switch
    {
        "--frames" or "--bench" => "a whole number above 0",
        "--window" => "a size such as 1080x1920",
        "--experience" => $"one of {string.Join(", ", ExperienceNames)}",
        "--scene" => $"one of {string.Join(", ", SceneNames)}",
        "--data" => "a folder",
        _ => "a file",
    };

    /// <summary>
    /// Only these two have a list of names to show; the other flags say enough in their table text.
    /// </summary>
    static string Choices(string flag) => flag is "--experience" or "--scene" ? $": {Takes(flag)}" : "";

    /// <summary>
    /// The match is exact and case-sensitive, and the error lists the names that would have been
    /// accepted.
    /// </summary>
    static string OneOf(string flag, string value, IReadOnlyList<string> names) =>
        names.Contains(value) ? value : throw new FormatException($"{flag} takes {Takes(flag)}, not \"{value}\".");

    /// <summary>The window's first size, "WxH" in pixels; the picture is letterboxed into it.</summary>
    static (int, int) WindowSize(string flag, string value)
    {
        // "1080x1920" splits into two parts and gives (1080, 1920). "1080X1920" gives one part and
        // "1x2x3" three, so both throw, as does a zero on either side.
        var parts = value.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width > 0
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height > 0
            ? (width, height)
            : throw new FormatException($"{flag} takes {Takes(flag)}, not \"{value}\".");
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "-5", "+5" and " 5" are refused; a number too big
    /// for an int fails to parse and gets the same message as 0.
    /// </summary>
    static int FrameCount(string flag, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{flag} takes {Takes(flag)}, not \"{value}\".");
}
