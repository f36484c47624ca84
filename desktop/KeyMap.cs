/*
 * Pairs each engine key with a window key in one table and derives the reverse lookup from it.
 * Build runs once, when the class is first used, and both fields are read-only from then on. A new
 * key needs only an entry in Build.
 */
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>The window's keys for each key the engine reports.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay above ByWindowKey: static fields initialise in the order they are written, and the
    /// dictionary is made from this array.
    /// </summary>
    public static readonly (KeyCode Key, KeyboardKey WindowKey)[] Pairs = Build();

    /// <summary>
    /// ToDictionary throws on a repeated window key, so each may appear only once in Build. Window
    /// keys without a pair are absent, so look them up with TryGetValue.
    /// </summary>
    public static readonly IReadOnlyDictionary<KeyboardKey, KeyCode> ByWindowKey = Pairs.ToDictionary(pair => pair.WindowKey, pair => pair.Key);

    static (KeyCode, KeyboardKey)[] Build()
    {
        var pairs = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
            (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftCommand, KeyboardKey.LeftSuper),
            (KeyCode.RightCommand, KeyboardKey.RightSuper),
        };
        // Letters and digits share their ASCII codes on both sides; function keys run in order on both sides.
        for (var c = 'A'; c <= 'Z'; c++)
            pairs.Add(((KeyCode)c, (KeyboardKey)c));
        for (var c = '0'; c <= '9'; c++)
            pairs.Add(((KeyCode)c, (KeyboardKey)c));
        // Offsets 0 to 11 give F1 to F12.
        for (var f = 0; f < 12; f++)
            pairs.Add((KeyCode.F1 + f, KeyboardKey.F1 + f));
        return [.. pairs];
    }
}
