using System.Numerics;
using Engine.UI;

namespace Varnholt.UI;

public static class UIDef
{
    /// <summary>Shared scratch for <see cref="IsPointerOverUI"/>; empty between calls.</summary>
    public static readonly List<RaycastResult> RaycastResults = [];

    /// <summary>Whether any UI graphic of the current event system's canvases lies under the screen point; none without an event system.</summary>
    public static bool IsPointerOverUI(Vector2 screenPosition)
    {
        if (EventSystem.Current is not { } events)
            return false;
        events.RaycastAll(screenPosition, RaycastResults);
        var count = RaycastResults.Count;
        RaycastResults.Clear();
        return count > 0;
    }
}
