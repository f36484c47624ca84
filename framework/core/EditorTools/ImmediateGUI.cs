using Engine.UI;

namespace Varnholt.Core;

/// <summary>The tool GUI being drawn and the event it draws for; a tool window sets both around its drawing.</summary>
public static class ImmediateGUI
{
    static ImmediateGUI() => FrameworkStatics.Track(Reset);

    public static IImmediateGUI Current { get; set; } = new NoWindowGUI();

    /// <summary>The engine's GUI event, so that tool code and <c>OnGUI</c> read the same one.</summary>
    public static ImmediateEvent CurrentEvent
    {
        get => GUI.CurrentEvent;
        set => GUI.CurrentEvent = value;
    }

    static void Reset()
    {
        Current = new NoWindowGUI();
        CurrentEvent = ImmediateEvent.None;
    }
}
