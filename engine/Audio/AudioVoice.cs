namespace Engine.Audio;

/// <summary>One playing of a clip by a source: its main clip or a one-shot. Its position advances with the frames.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, double position, bool oneShot, float volumeScale)
    {
        Source = source;
        Clip = clip;
        Position = position;
        IsOneShot = oneShot;
        VolumeScale = volumeScale;
    }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public bool IsOneShot { get; }

    /// <summary>The one-shot's own volume factor; 1 for the main clip.</summary>
    public float VolumeScale { get; }

    /// <summary>A one-shot never loops; the main clip follows its source.</summary>
    public bool Loop => !IsOneShot && Source.Loop;

    public int TimeSamples => (int)Position;

    /// <summary>What the listener should hear: 0 when muted, else the source's volume times this voice's and the listener's.</summary>
    public float Gain => Source.Mute ? 0f : Source.Volume * VolumeScale * AudioListener.Volume;

    public float Pitch => Source.Pitch;

    public bool Paused => Source.IsPaused || AudioListener.Pause;

    /// <summary>Sample frames into the clip, fractional.</summary>
    internal double Position { get; set; }

    /// <summary>Moves on by <paramref name="seconds"/> at the source's pitch; false once a voice that does not loop ran off its clip.</summary>
    internal bool Advance(float seconds)
    {
        var length = Clip.Samples;
        Position += seconds * Pitch * Clip.Frequency;
        if (Position >= 0d && Position < length)
            return true;
        if (!Loop || length == 0)
            return false;
        Position -= Math.Floor(Position / length) * length;
        return true;
    }
}
