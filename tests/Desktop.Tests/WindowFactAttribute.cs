namespace Desktop.Tests;

/// <summary>
/// A test that needs a real window: skipped, with the reason, when there is neither a display nor xvfb-run, or when it
/// drives the window and xdotool is missing; unless VARNHOLT_REQUIRE_WINDOW=1, where it runs (and fails) instead.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool drivesWindow = false)
    {
        if (WindowEnvironment.Required)
            return;
        if (!WindowEnvironment.HasDisplay && WindowEnvironment.XvfbRun is null)
            Skip = "No window possible: $DISPLAY is not set and xvfb-run is not on PATH.";
        else if (drivesWindow && WindowEnvironment.Xdotool is null)
            Skip = "xdotool, which sends the window clicks and keys, is not on PATH.";
    }
}
