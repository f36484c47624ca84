namespace Varnholt.Core.Sound;

public enum SoundState
{
    /// <summary>The clip is not loaded yet.</summary>
    Wait = 0,
    /// <summary>Waiting for the clip.</summary>
    Load = 1,
    Ready = 2,
    Play = 3,
    FadeOut = 4,
}
