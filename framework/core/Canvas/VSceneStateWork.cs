/*
 * Sets up the running canvas on entry and removes its three layout gears on exit. The scaler's
 * handler is subscribed first, then the gears are added, the starting layouts set, the fitting
 * subscribed and the two rectangles registered. Later screen events reach the scaler and
 * GAdjustViewArea.AdjustTargets.
 */
namespace Varnholt.Core;

/// <summary>
/// Follows the screen: the reference resolution first (higher priority), then the view-area fitting,
/// each called once at subscription with the current values.
/// </summary>
public class VSceneStateWork : BaseState<VCanvas>
{
    public override void Enter()
    {
        var screens = V.Domain<Vistra>()!.Gear<GScreenManager>()!;
        var disposer = Domain.Gear<GDisposer>()!;
        disposer.Add(screens.SubscribeAdjustScreenEvent(
            e => Domain.CanvasScalerSelf.ReferenceResolution = e.ReferenceResolution, VDef.ORIENTATION_CHANGED_EVENT_PRIORITY));
        Domain.AddGear<GSetScreenLayout>();
        Domain.AddGear<GAdjustViewArea>();
        Domain.AddGear<GMoveViewArea>();
        var layout = Domain.Gear<GSetScreenLayout>()!;
        // Both layouts must be set before the fitting is subscribed and targets are added:
        // AddTarget copies the interior layout, and AdjustTargets moves the area to the exterior
        // one.
        layout.SetInteriorLayout(Domain.InteriorLayoutOrigin);
        layout.SetExteriorLayout(Domain.ExteriorLayoutOrigin);
        var adjust = Domain.Gear<GAdjustViewArea>()!;
        disposer.Add(screens.SubscribeAdjustScreenEvent(adjust.AdjustTargets, 0));
        adjust.AddTarget(Domain.RectTrViewAreaVertical, ScreenAdjustmentCategory.Height);
        adjust.AddTarget(Domain.RectTrViewAreaHorizontal, ScreenAdjustmentCategory.Width);
    }

    public override void Exit()
    {
        Domain.RemoveGear<GSetScreenLayout>();
        Domain.RemoveGear<GAdjustViewArea>();
        Domain.RemoveGear<GMoveViewArea>();
    }
}
