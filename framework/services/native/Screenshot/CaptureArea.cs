using System.Collections;
using Engine;
using Varnholt.Core;

namespace Varnholt.Outra.Screenshot;

/// <summary>What both capture gears share: one capture at a time, areas clamped to the screen, the busy flag always cleared.</summary>
static class CaptureArea
{
    public static Rect FullScreen => new(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>The part of <paramref name="area"/> inside a surface of this size; less than a whole pixel across is an argument error.</summary>
    public static Rect Clamp(Rect area, int width, int height)
    {
        var clamped = Rect.MinMaxRect(
            Mathf.Clamp(area.XMin, 0f, width), Mathf.Clamp(area.YMin, 0f, height),
            Mathf.Clamp(area.XMax, 0f, width), Mathf.Clamp(area.YMax, 0f, height));
        if (clamped.Width < 1f || clamped.Height < 1f)
            throw new ArgumentException($"{area} holds no whole pixel of the {width} x {height} surface.", nameof(area));
        return clamped;
    }

    /// <summary>Nothing while another capture runs; otherwise the new handle, which <paramref name="read"/> fills on the hub.</summary>
    public static CaptureHandler? Start(Screenshot domain, Rect captureArea, Func<CaptureHandler, Rect, IEnumerator> read)
    {
        if (domain.IsCapture)
            return null;
        var area = Clamp(captureArea, Screen.Width, Screen.Height);
        domain.IsCapture = true;
        var handler = new CaptureHandler();
        domain.Handler = handler;
        V.StartCoroutine(() => Run(domain, read(handler, area)));
        return handler;
    }

    // The steps are driven here, not nested, so that a step that fails still passes through the finally.
    static IEnumerator Run(Screenshot domain, IEnumerator read)
    {
        try
        {
            while (read.MoveNext())
                yield return read.Current;
        }
        finally
        {
            domain.IsCapture = false;
        }
    }
}
