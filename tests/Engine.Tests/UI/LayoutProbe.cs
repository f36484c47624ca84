/*
 * Records layout and canvas callbacks as lines of the form "name event", so that a test can
 * compare their order. Probes given the same Log list interleave their lines there, which makes
 * the order between objects visible.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A layout element, group and canvas element that writes every call it gets to a shared log.</summary>
sealed class LayoutProbe : UIBehaviour, ILayoutElement, ILayoutGroup, ICanvasElement
{
    /// <summary>
    /// Each probe starts with a list of its own, so calls made before a test assigns the shared one
    /// do not appear in it.
    /// </summary>
    public List<string> Log = [];

    public bool FailRebuild;

    public float MinWidth => -1f;

    public float PreferredWidth => -1f;

    public float FlexibleWidth => -1f;

    public float MinHeight => -1f;

    public float PreferredHeight => -1f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => -1;

    public void CalculateLayoutInputHorizontal() => Log.Add($"{Name} input x");

    public void CalculateLayoutInputVertical() => Log.Add($"{Name} input y");

    public void SetLayoutHorizontal() => Log.Add($"{Name} set x");

    public void SetLayoutVertical() => Log.Add($"{Name} set y");

    public void Rebuild(CanvasUpdate executing)
    {
        // Throws before logging, so a failed rebuild leaves no line.
        if (FailRebuild)
            throw new InvalidOperationException("rebuild failed");
        Log.Add($"{Name} {executing}");
    }

    public void LayoutComplete() => Log.Add($"{Name} layout complete");

    public void GraphicUpdateComplete() => Log.Add($"{Name} graphic complete");

    /// <summary>
    /// Logs the size after the change. The cast needs the probe to sit on an object with a
    /// RectTransform.
    /// </summary>
    protected override void OnRectTransformDimensionsChange() => Log.Add($"{Name} resized {((RectTransform)Transform).Rect.Size}");
}
