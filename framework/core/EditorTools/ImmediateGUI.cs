namespace Varnholt.Core;

/// <summary>The tool GUI being drawn and the event it draws for; a tool window sets both around its drawing.</summary>
public static class ImmediateGUI
{
    static ImmediateGUI() => FrameworkStatics.Track(Reset);

    public static IImmediateGUI Current { get; set; } = new NoWindowGUI();

    public static ImmediateEvent CurrentEvent { get; set; } = ImmediateEvent.None;

    static void Reset()
    {
        Current = new NoWindowGUI();
        CurrentEvent = ImmediateEvent.None;
    }
}
