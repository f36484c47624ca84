/*
 * Holds the data that one canvas's states and gears share. The component references start out null
 * and are filled by VSceneStateAwake, so they must not be used before it has run. VSceneStateWork
 * copies the two origin layouts into the current ones.
 */
using Engine;
using Engine.UI;

namespace Varnholt.Core;

/// <summary>The domain of one UI canvas; not registered with the hub, as there is one per canvas.</summary>
public class VCanvas : ObjectDomain
{
    /// <summary>
    /// The three rectangles are nested, so moving the outermost carries the other two along.
    /// </summary>
    public const string VIEW_AREA_PATH = "ViewArea";
    public const string VIEW_AREA_VERTICAL_PATH = "ViewArea/ViewArea_Vertical";
    public const string VIEW_AREA_HORIZONTAL_PATH = "ViewArea/ViewArea_Vertical/ViewArea_Horizontal";

    public ScreenInteriorLayout InteriorLayoutOrigin = ScreenInteriorLayout.Center;
    public ScreenExteriorLayout ExteriorLayoutOrigin = ScreenExteriorLayout.Center;
    public Transform TrSelf = null!;
    public Canvas CanvasSelf = null!;
    public CanvasScaler CanvasScalerSelf = null!;
    public RectTransform RectTrViewArea = null!;
    public RectTransform RectTrViewAreaVertical = null!;
    public RectTransform RectTrViewAreaHorizontal = null!;
    public ScreenInteriorLayout InteriorLayout;
    public ScreenExteriorLayout ExteriorLayout;
}
