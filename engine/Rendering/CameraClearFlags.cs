namespace Engine;

/// <summary>
/// What a camera clears before it draws: colour and depth (a sky is cleared to the background colour), depth only,
/// or nothing.
/// </summary>
public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}
