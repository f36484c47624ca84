using System.Globalization;
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// A scripted left mouse button for automated runs, one event a line: <c>frame 30 down 270 480</c>,
/// <c>frame 32 move 300 480</c>, <c>frame 34 up 300 480</c>. Frames count from 0; positions are window pixels
/// from the top-left. A colour in place of the position, <c>frame 40 down #FF00FF</c>, means the middle of the largest
/// patch of that colour in the picture drawn just before; where no patch larger than a glyph shows, the event is passed over.
/// <c>frame 90 shot select.png</c> saves the picture of that frame, beside the script when the path is relative.
/// Blank lines and lines starting with # are skipped. Events apply when their frame polls.
/// </summary>
public sealed class MouseScript
{
    readonly MouseScriptEvent[] events;
    readonly (int Frame, string Path)[] shots;
    int next;

    MouseScript(MouseScriptEvent[] events, (int Frame, string Path)[] shots) => (this.events, this.shots) = (events, shots);

    public IReadOnlyList<MouseScriptEvent> Events => events;

    /// <summary>The pictures to save, each with the frame it shows.</summary>
    public IReadOnlyList<(int Frame, string Path)> Shots => shots;

    /// <summary>Where the scripted mouse is and whether its button is held.</summary>
    public Vector2 Position { get; private set; }

    public bool ButtonHeld { get; private set; }

    public static MouseScript Load(string path) => Parse(File.ReadAllLines(path), Path.GetDirectoryName(Path.GetFullPath(path)));

    /// <summary>Throws <see cref="FormatException"/> naming the first bad line; shots' relative paths are taken from <paramref name="folder"/>.</summary>
    public static MouseScript Parse(IEnumerable<string> lines, string? folder = null)
    {
        var parsed = new List<MouseScriptEvent>();
        var shots = new List<(int, string)>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (Shot(line) is { } shot)
            {
                shots.Add((shot.Frame, folder is null ? shot.Path : Path.Combine(folder, shot.Path)));
                continue;
            }
            var scriptEvent = ParseLine(line) ?? throw new FormatException($"Input script line {number}: expected \"frame N down|move|up X Y\", \"frame N down|move|up #RRGGBB\" or \"frame N shot FILE\", got \"{line}\".");
            if (parsed.Count > 0 && scriptEvent.Frame < parsed[^1].Frame)
                throw new FormatException($"Input script line {number}: frame {scriptEvent.Frame} comes before frame {parsed[^1].Frame}.");
            parsed.Add(scriptEvent);
        }
        return new MouseScript([.. parsed], [.. shots]);
    }

    /// <summary>The pictures to save when frame <paramref name="frame"/> is drawn.</summary>
    public IEnumerable<string> ShotsAt(int frame) => shots.Where(shot => shot.Frame == frame).Select(shot => shot.Path);

    /// <summary>Whether an event that applies at <paramref name="frame"/> looks for a colour in the picture.</summary>
    public bool NeedsPicture(int frame)
    {
        for (var i = next; i < events.Length && events[i].Frame <= frame; i++)
            if (events[i].Target is not null)
                return true;
        return false;
    }

    /// <summary>
    /// Applies every event up to this frame; events of earlier frames apply late rather than never. Colours are
    /// looked for in <paramref name="picture"/>; without one, events with a colour are passed over.
    /// </summary>
    public void Advance(int frame, Picture? picture = null)
    {
        while (next < events.Length && events[next].Frame <= frame)
        {
            var scriptEvent = events[next++];
            var position = scriptEvent.Target is { } target ? picture?.Centre(target) : scriptEvent.Position;
            if (position is null)
                continue;
            Position = position.Value;
            ButtonHeld = scriptEvent.Action switch
            {
                MouseAction.Down => true,
                MouseAction.Up => false,
                _ => ButtonHeld,
            };
        }
    }

    static MouseScriptEvent? ParseLine(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is not (4 or 5) || words[0] != "frame")
            return null;
        MouseAction? action = words[2] switch
        {
            "down" => MouseAction.Down,
            "move" => MouseAction.Move,
            "up" => MouseAction.Up,
            _ => null,
        };
        if (action is null || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            return null;
        if (words.Length == 4)
            return Colour(words[3]) is { } target ? new MouseScriptEvent(frame, action.Value, Vector2.Zero, target) : null;
        if (!float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(words[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
            return null;
        return new MouseScriptEvent(frame, action.Value, new Vector2(x, y));
    }

    static (int Frame, string Path)? Shot(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words is ["frame", var number, "shot", var path]
            && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
            ? (frame, path)
            : null;
    }

    /// <summary>"#RRGGBB"; none for anything else.</summary>
    static Color32? Colour(string word) =>
        word.Length == 7 && word[0] == '#'
        && uint.TryParse(word.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
            ? new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255)
            : null;
}
