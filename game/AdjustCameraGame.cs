using Engine;
using Varnholt.Core;

namespace Game;

/// <summary>Fits the game camera to the screen so that it always shows the same width of the field.</summary>
public class AdjustCameraGame : Gear<IBaseDomain>
{
    /// <summary>World units across.</summary>
    public const float GAME_CAMERA_REFERENCE_WIDTH = 9f;

    /// <summary>A screen 0 pixels wide (not laid out yet) leaves the camera as it is.</summary>
    public void Adjust(Camera camera)
    {
        if (Screen.Width == 0)
            return;
        camera.OrthographicSize = Screen.Height * (GAME_CAMERA_REFERENCE_WIDTH / 2f) / Screen.Width;
    }
}
