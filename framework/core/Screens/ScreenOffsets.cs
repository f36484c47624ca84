/*
 * Stores four sets of insets and picks one by resolution category and orientation.
 */
namespace Varnholt.Core;

/// <summary>The view-area insets per resolution category and orientation.</summary>
public struct ScreenOffsets
{
    public ViewAreaOffset IOSAllScreenDisplayPortrait;
    public ViewAreaOffset IOSAllScreenDisplayLandscape;
    public ViewAreaOffset AndroidAllScreenDisplayPortrait;
    public ViewAreaOffset AndroidAllScreenDisplayLandscape;

    /// <summary>
    /// AllScreenDisplay_iOS with isPortrait false gives IOSAllScreenDisplayLandscape; Normal and
    /// undefined values give the default, with all four insets 0.
    /// </summary>
    public readonly ViewAreaOffset GetViewAreaOffset(ResolutionCategory category, bool isPortrait) => category switch
    {
        ResolutionCategory.AllScreenDisplay_iOS => isPortrait ? IOSAllScreenDisplayPortrait : IOSAllScreenDisplayLandscape,
        ResolutionCategory.AllScreenDisplay_Android => isPortrait ? AndroidAllScreenDisplayPortrait : AndroidAllScreenDisplayLandscape,
        _ => default,
    };
}
