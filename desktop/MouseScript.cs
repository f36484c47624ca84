using System.Globalization;
using System.Numerics;

namespace Desktop;

/// <summary>
/// A scripted left mouse button for automated runs, one event a line: <c>frame 30 down 270 480</c>,
/// <c>frame 32 move 300 480</c>, <c>frame 34 up 300 480</c>. Frames count from 0; positions are window pixels
/// from the top-left. Blank lines and lines starting with # are skipped. Events apply when their frame polls.
/// </summary>
public sealed class MouseScript
{
    readonly MouseScriptEvent[] events;
    int next;

    MouseScript(MouseScriptEvent[] events) => this.events = events;

    public IReadOnlyList<MouseScriptEvent> Events => events;

    /// <summary>Where the scripted mouse is and whether its button is held.</summary>
    public Vector2 Position { get; private set; }

    public bool ButtonHeld { get; private set; }

    public static MouseScript Load(string path) => Parse(File.ReadAllLines(path));

    /// <summary>Throws <see cref="FormatException"/> naming the first bad line.</summary>
    public static MouseScript Parse(IEnumerable<string> lines)
    {
        var parsed = new List<MouseScriptEvent>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var scriptEvent = ParseLine(line) ?? throw new FormatException($"Input script line {number}: expected \"frame N down|move|up X Y\", got \"{line}\".");
            if (parsed.Count > 0 && scriptEvent.Frame < parsed[^1].Frame)
                throw new FormatException($"Input script line {number}: frame {scriptEvent.Frame} comes before frame {parsed[^1].Frame}.");
            parsed.Add(scriptEvent);
        }
        return new MouseScript([.. parsed]);
    }

    /// <summary>Applies every event up to this frame; events of earlier frames apply late rather than never.</summary>
    public void Advance(int frame)
    {
        while (next < events.Length && events[next].Frame <= frame)
        {
            var scriptEvent = events[next++];
            Position = scriptEvent.Position;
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
        if (words.Length != 5 || words[0] != "frame")
            return null;
        MouseAction? action = words[2] switch
        {
            "down" => MouseAction.Down,
            "move" => MouseAction.Move,
            "up" => MouseAction.Up,
            _ => null,
        };
        if (action is null
            || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
            || !float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(words[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
            return null;
        return new MouseScriptEvent(frame, action.Value, new Vector2(x, y));
    }
}
