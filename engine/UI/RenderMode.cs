namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in front of its camera at the plane distance, filling the camera's view.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the world like any other object; the canvas does not place it.</summary>
    WorldSpace,
}
