namespace Engine;

/// <summary>
/// A moving picture that is drawn live rather than decoded: a template of animated objects (its stage) that a
/// <see cref="VideoPlayer"/> copies out of sight and films with an orthographic camera for <see cref="Length"/>
/// seconds. A settings asset, so clips are data.
/// </summary>
public sealed class VideoClip : SettingsAsset
{
    /// <summary>Resource path of the stage template; its objects animate themselves from the moment they start.</summary>
    public string Stage = "";

    /// <summary>Seconds the clip runs before it ends or, looped, starts over with a fresh stage.</summary>
    public float Length = 1f;

    /// <summary>Half the height the camera sees, in world units, around the stage's origin.</summary>
    public float OrthographicSize = 5f;

    public Color BackgroundColor = Color.Black;

    /// <summary>Pictures a second; 0 draws one every frame.</summary>
    public float FrameRate;
}
