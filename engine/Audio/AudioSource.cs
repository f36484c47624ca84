using Engine.Audio;
using Engine.Serialization;

namespace Engine;

/// <summary>
/// Plays a clip, and one-shots over it. State is kept here and advanced at each frame's start by the unscaled
/// seconds (see <see cref="AudioBackend"/>): a clip that does not loop stops at its end and its time goes back to 0.
/// Disabling the source stops it; enabling it plays its clip again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] AudioClip? clip;
    [SerializeField] float volume = 1f;
    [SerializeField] float pitch = 1f;
    [SerializeField] bool loop;
    [SerializeField] bool mute;
    [SerializeField] bool playOnAwake = true;
    readonly List<AudioVoice> oneShots = [];
    AudioVoice? voice;
    double startPosition;
    bool paused;

    /// <summary>Setting another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip)
                return;
            EndMain();
            startPosition = 0d;
            clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume { get => volume; set => volume = Mathf.Clamp01(value); }

    /// <summary>Playback speed, -3..3; 2 plays an octave up in half the time.</summary>
    public float Pitch { get => pitch; set => pitch = Mathf.Clamp(value, -3f, 3f); }

    public bool Loop { get => loop; set => loop = value; }

    /// <summary>Silences the source; it goes on playing.</summary>
    public bool Mute { get => mute; set => mute = value; }

    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }

    /// <summary>The clip or a one-shot is playing and the source is not paused.</summary>
    public bool IsPlaying => !paused && (voice is not null || oneShots.Count > 0);

    public bool IsPaused => paused;

    /// <summary>Seconds into the clip; set while stopped, the next <see cref="Play"/> starts there.</summary>
    public float Time
    {
        get => clip is null ? 0f : (float)(Position / clip.Frequency);
        set
        {
            if (clip is not null)
                Seek(value * (double)clip.Frequency);
        }
    }

    /// <summary>Sample frames into the clip.</summary>
    public int TimeSamples
    {
        get => (int)Position;
        set => Seek(value);
    }

    /// <summary>Plays the clip from the start (or from a time set while stopped); without a clip nothing plays.</summary>
    public void Play()
    {
        paused = false;
        EndMain();
        if (clip is null)
            return;
        voice = new AudioVoice(this, clip, startPosition, oneShot: false, volumeScale: 1f);
        startPosition = 0d;
        AudioBackend.Add(voice);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        paused = false;
        startPosition = 0d;
        EndMain();
        foreach (var shot in oneShots.ToArray())
            AudioBackend.Remove(shot);
        oneShots.Clear();
    }

    public void Pause()
    {
        if (voice is not null || oneShots.Count > 0)
            paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays <paramref name="shot"/> once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(shot);
        var oneShot = new AudioVoice(this, shot, 0d, oneShot: true, volumeScale: MathF.Max(0f, volumeScale));
        oneShots.Add(oneShot);
        AudioBackend.Add(oneShot);
    }

    internal void VoiceEnded(AudioVoice ended)
    {
        if (ended == voice)
            EndMain();
        else if (oneShots.Remove(ended))
            AudioBackend.Remove(ended);
        if (voice is null && oneShots.Count == 0)
            paused = false;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip is not null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    double Position => voice?.Position ?? startPosition;

    void Seek(double position)
    {
        var length = clip?.Samples ?? 0;
        position = Math.Clamp(position, 0d, length);
        if (voice is null)
        {
            startPosition = position;
            return;
        }
        var replaced = voice;
        voice = new AudioVoice(this, replaced.Clip, position, oneShot: false, volumeScale: 1f);
        AudioBackend.Remove(replaced);
        AudioBackend.Add(voice);
    }

    void EndMain()
    {
        if (voice is null)
            return;
        AudioBackend.Remove(voice);
        voice = null;
    }
}
