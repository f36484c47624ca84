/*
 * Polls the input state once per frame and prints a line for each change, prefixed with the frame
 * number by Echo. Click is a separate path, run by a caller rather than by Update; it counts
 * clicks and recolours Button.
 */
using Engine;
using Engine.UI;

namespace Desktop.Scenes;

/// <summary>Writes each frame's mouse buttons, keys and typed text to standard output, and the echo scene's clicks.</summary>
public sealed class InputEcho : Behaviour
{
    public static readonly Color Unclicked = new(40 / 255f, 120 / 255f, 220 / 255f);
    public static readonly Color Clicked = new(240 / 255f, 140 / 255f, 30 / 255f);

    /// <summary>
    /// Built once, since Update walks the whole list every frame; None is left out because it
    /// stands for no key.
    /// </summary>
    static readonly KeyCode[] Keys = [.. Enum.GetValues<KeyCode>().Where(key => key != KeyCode.None)];

    int clicks;

    public Image? Button { get; set; }

    public void Click()
    {
        clicks++;
        // Odd counts show Clicked and even ones Unclicked, so the third click gives Clicked again.
        // Without a Button the click is still counted and printed.
        Button?.Color = clicks % 2 == 1 ? Clicked : Unclicked;
        Echo($"clicked {clicks}");
    }

    protected internal override void Update()
    {
        for (var button = 0; button < 3; button++)
        {
            if (Input.GetMouseButtonDown(button))
                Echo($"mouse {button} down");
            // Down and up are tested separately, so a press and release reported in the same frame
            // print both lines.
            if (Input.GetMouseButtonUp(button))
                Echo($"mouse {button} up");
        }
        foreach (var key in Keys)
        {
            if (Input.GetKeyDown(key))
                Echo($"key {key} down");
            if (Input.GetKeyUp(key))
                Echo($"key {key} up");
        }
        if (Input.InputString.Length > 0)
            Echo($"typed \"{Input.InputString}\"");
    }

    static void Echo(string line) => Console.WriteLine($"frame {Time.FrameCount} {line}");
}
