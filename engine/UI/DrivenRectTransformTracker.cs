namespace Engine.UI;

/// <summary>
/// Marks the parts of rectangles that one component drives (see <see cref="RectTransform.DrivenProperties"/>),
/// and clears its marks again, for instance before laying out anew or when the component is switched off.
/// </summary>
public sealed class DrivenRectTransformTracker
{
    readonly List<RectTransform> driven = [];

    /// <summary>Adds <paramref name="properties"/> to what <paramref name="driver"/> drives of <paramref name="rect"/>; another tracker's marks are replaced.</summary>
    public void Add(Object driver, RectTransform rect, DrivenTransformProperties properties)
    {
        ArgumentNullException.ThrowIfNull(driver);
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.DrivenTracker != this || rect.DrivenByObject != driver)
            rect.DrivenProperties = DrivenTransformProperties.None;
        (rect.DrivenTracker, rect.DrivenByObject) = (this, driver);
        rect.DrivenProperties |= properties;
        if (!driven.Contains(rect))
            driven.Add(rect);
    }

    /// <summary>Lifts every mark this tracker made that no other tracker has taken over since.</summary>
    public void Clear()
    {
        foreach (var rect in driven)
            if (rect.DrivenTracker == this)
                (rect.DrivenTracker, rect.DrivenByObject, rect.DrivenProperties) = (null, null, DrivenTransformProperties.None);
        driven.Clear();
    }
}
