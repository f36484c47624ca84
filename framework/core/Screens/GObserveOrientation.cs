/*
 * Detects orientation changes and publishes the matching resolutions. GUpdateInRun calls Check on
 * each update; it compares the screen's orientation with the one stored in the domain, refreshes
 * the current values and raises the adjust-screen event. GScreenManager reuses
 * CreateAdjustScreenEvent to give new subscribers the same data.
 */
using Engine;

namespace Varnholt.Core;

public class GObserveOrientation : Gear<Vistra>
{
    /// <summary>Raises the adjust-screen event whenever the orientation value changes, even within one orientation class.</summary>
    public void Check()
    {
        var orientation = Screen.Orientation;
        if (orientation == Domain.PreviousOrientation)
            return;
        // A value that is neither portrait nor landscape keeps the previous flag and resolutions,
        // yet the event below is still raised.
        switch (orientation)
        {
            case ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown:
                Domain.IsPortrait = true;
                Domain.ReferenceResolutionCurrent = Domain.VistraSettings!.ReferenceResolutionPortrait;
                Domain.RealResolutionCurrent = Domain.RealResolutionPortrait;
                break;
            case ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight:
                Domain.IsPortrait = false;
                Domain.ReferenceResolutionCurrent = Domain.VistraSettings!.ReferenceResolutionLandscape;
                Domain.RealResolutionCurrent = Domain.RealResolutionLandscape;
                break;
        }
        Domain.VPevAdjustScreen.Invoke(CreateAdjustScreenEvent());
        // Stored last, so an exception above leaves the change pending for the next Check.
        Domain.PreviousOrientation = orientation;
    }

    public AdjustScreenEventArgs CreateAdjustScreenEvent() => new(Domain.IsPortrait, Domain.ReferenceResolutionCurrent);
}
