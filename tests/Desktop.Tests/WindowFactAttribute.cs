namespace Desktop.Tests;

/// <summary>
/// A test that needs a real window: skipped, with the reason, when there is neither a display nor xvfb-run,
/// unless VARNHOLT_REQUIRE_WINDOW=1, where it runs (and fails) instead.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowEnvironment.Required && !WindowEnvironment.HasDisplay && WindowEnvironment.XvfbRun is null)
            Skip = "No window possible: $DISPLAY is not set and xvfb-run is not on PATH.";
    }
}
