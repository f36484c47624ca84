using Engine.UI;

namespace Varnholt.Core;

/// <summary>A part of a view area fitted to the screen insets; fitted in full once, then by orientation differences.</summary>
public class AdjustmentTarget(RectTransform rectTransform, ScreenInteriorLayout interiorLayout, ScreenAdjustmentCategory adjustmentCategory)
{
    public RectTransform RectTransform = rectTransform;
    public ScreenInteriorLayout InteriorLayout = interiorLayout;
    public ScreenAdjustmentCategory AdjustmentCategory = adjustmentCategory;
    public bool IsFirstAdjust = true;
}
