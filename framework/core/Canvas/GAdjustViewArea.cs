/*
 * Resizes view-area rectangles by insets that EnterGear reads once for each orientation. AddTarget
 * registers a rectangle and fits it at once if a screen event has already arrived; otherwise
 * AdjustTargets fits it at the next event. Both go through CalcViewAreaOffset, which picks the
 * insets by the latest event's orientation, and AdjustTarget, which picks the edges. Edges are
 * changed relative to their present values, so IsFirstAdjust must be cleared after a fit, or the
 * full insets would be added again.
 */
using Engine.UI;

namespace Varnholt.Core;

/// <summary>
/// Fits the view-area parts to the screen insets: each target once in full, then by the difference
/// between the orientations whenever the orientation class changes.
/// </summary>
public class GAdjustViewArea : Gear<VCanvas>
{
    public List<AdjustmentTarget> TargetList = [];
    public AdjustScreenEventArgs? Args;
    public ViewAreaOffset ViewAreaOffsetPortrait;
    public ViewAreaOffset ViewAreaOffsetLandscape;

    protected override void EnterGear()
    {
        TargetList = [];
        var screens = V.Domain<Vistra>()!.Gear<GScreenManager>()!;
        var category = screens.GetResolutionCategory();
        var offsets = screens.GetScreenOffsets();
        ViewAreaOffsetPortrait = offsets.GetViewAreaOffset(category, true);
        ViewAreaOffsetLandscape = offsets.GetViewAreaOffset(category, false);
    }

    /// <summary>
    /// The interior layout is copied into the target here, so a later change to the domain's layout
    /// does not reach targets already added.
    /// </summary>
    public void AddTarget(RectTransform rt, ScreenAdjustmentCategory category)
    {
        var target = new AdjustmentTarget(rt, Domain.InteriorLayout, category);
        TargetList.Add(target);
        if (Args is null)
            return;
        Domain.Gear<GMoveViewArea>()!.Move(Domain.ExteriorLayout);
        AdjustTarget(target, CalcViewAreaOffset(true));
        target.IsFirstAdjust = false;
    }

    public void AdjustTargets(AdjustScreenEventArgs args)
    {
        // A turn within one orientation class (upright to upside down) keeps the fitted edges; adding the difference again would drift them.
        var sameClass = Args is not null && Args.IsPortrait == args.IsPortrait;
        Args = args;
        // The area is placed again before the fitting, as the distance of an off-screen position
        // comes from the current resolution.
        Domain.Gear<GMoveViewArea>()!.Move(Domain.ExteriorLayout);
        foreach (var target in TargetList)
        {
            if (sameClass && !target.IsFirstAdjust)
                continue;
            AdjustTarget(target, CalcViewAreaOffset(target.IsFirstAdjust));
            target.IsFirstAdjust = false;
        }
    }

    /// <summary>
    /// Needs Args to be set. With a top inset of 40 in portrait and 10 in landscape, a portrait
    /// start applies 40, a turn to landscape applies 10 - 40 = -30, which leaves 10, and turning
    /// back applies 30.
    /// </summary>
    public ViewAreaOffset CalcViewAreaOffset(bool isFirstAdjust) => Args!.IsPortrait
        ? isFirstAdjust ? ViewAreaOffsetPortrait : ViewAreaOffsetPortrait - ViewAreaOffsetLandscape
        : isFirstAdjust ? ViewAreaOffsetLandscape : ViewAreaOffsetLandscape - ViewAreaOffsetPortrait;

    public void AdjustTarget(AdjustmentTarget target, ViewAreaOffset offset)
    {
        // Both matches no case, so such a target keeps its size, though the callers still count it
        // as fitted.
        switch (target.AdjustmentCategory)
        {
            case ScreenAdjustmentCategory.Height:
                AdjustViewAreaHeight(target.RectTransform, target.InteriorLayout, offset);
                break;
            case ScreenAdjustmentCategory.Width:
                AdjustViewAreaWidth(target.RectTransform, target.InteriorLayout, offset);
                break;
        }
    }

    public void AdjustViewAreaHeight(RectTransform rt, ScreenInteriorLayout layout, ViewAreaOffset offset)
    {
        // A centre part gives up the insets at its top and bottom, while a header or footer grows
        // by the inset at its own edge. Ignore matches no case.
        switch (layout)
        {
            case ScreenInteriorLayout.Header:
                rt.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, rt.SizeDelta.Y + offset.Top);
                break;
            case ScreenInteriorLayout.Center:
                rt.OffsetMax -= new System.Numerics.Vector2(0f, offset.Top);
                rt.OffsetMin += new System.Numerics.Vector2(0f, offset.Bottom);
                break;
            case ScreenInteriorLayout.Footer:
                rt.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, rt.SizeDelta.Y + offset.Bottom);
                break;
        }
    }

    /// <summary>The right edge moves in by the left inset and the left edge by the right one.</summary>
    public void AdjustViewAreaWidth(RectTransform rt, ScreenInteriorLayout layout, ViewAreaOffset offset)
    {
        if (layout == ScreenInteriorLayout.Ignore)
            return;
        rt.OffsetMax -= new System.Numerics.Vector2(offset.Left, 0f);
        rt.OffsetMin += new System.Numerics.Vector2(offset.Right, 0f);
    }
}
