using Varnholt.Core;

namespace Varnholt.Outra.Screenshot;

/// <summary>The screen-capture module's domain: the latest capture's handle and whether a capture runs.</summary>
public class Screenshot : ObjectDomain
{
    public CaptureHandler? Handler;

    /// <summary>One capture at a time, across both capture gears.</summary>
    public bool IsCapture;
}
