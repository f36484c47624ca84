namespace Varnholt.Outra.Screenshot;

/// <summary>The screen-capture module's constants; it has none yet.</summary>
public static class ScreenshotDef
{
}
