using System.Collections;
using Engine;
using Engine.Tweens;

namespace Varnholt.Core.Sound;

/// <summary>One play of a sound: waits for its clip, plays, fades out, and may be played again on a fresh source.</summary>
public class SoundHandler
{
    readonly Sonell domain;
    readonly float volume;
    readonly bool isLoop;
    VCoroutine? vCoroutine;
    AudioSource? audioSource;
    readonly ResourceHandler<AudioClip> rHandler;

    public SoundHandler(Sonell domain, string url, AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(domain);
        ArgumentNullException.ThrowIfNull(source);
        this.domain = domain;
        audioSource = source;
        volume = source.Volume;
        isLoop = source.Loop;
        URL = url;
        domain.Hold(this, source);
        rHandler = domain.Gear<GLoadSound>()!.GetResourceHandle(url);
        SoundState = rHandler.IsReady() ? SoundState.Ready : SoundState.Wait;
    }

    public SoundState SoundState { get; set; }

    public string URL { get; set; }

    public AudioSource? AudioSource => audioSource;

    public void Play()
    {
        switch (SoundState)
        {
            case SoundState.Ready when HoldSource():
                audioSource!.Clip = rHandler.Value;
                audioSource.Mute = domain.IsMute;
                domain.AudioSourceOccupiedList.Add(audioSource);
                SoundState = SoundState.Play;
                audioSource.Play();
                break;
            case SoundState.Wait when HoldSource():
                vCoroutine = V.StartCoroutine(Wait);
                break;
        }
    }

    /// <summary>A fade of 0 gives the source back at once. Before the clip arrived, the pending play is called off.</summary>
    public void Stop(float fadeTime)
    {
        if (SoundState is SoundState.Wait or SoundState.Load)
        {
            CancelPending();
            return;
        }
        if (SoundState != SoundState.Play)
            return;
        if (!domain.Holds(this, audioSource))
        {
            // The sweep took the source back when the sound ended; it may play another sound now.
            SoundState = SoundState.Ready;
            return;
        }
        if (MathF.Abs(fadeTime) < float.Epsilon)
        {
            OnCompleteFade();
            return;
        }
        SoundState = SoundState.FadeOut;
        audioSource!.VolumeTo(0f, fadeTime).SetEase(Ease.OutQuart).OnComplete(OnCompleteFade);
    }

    public IEnumerator Wait()
    {
        SoundState = SoundState.Load;
        yield return rHandler.WaitReady();
        SoundState = SoundState.Ready;
        Play();
    }

    public void OnCompleteFade()
    {
        SoundState = SoundState.Ready;
        vCoroutine?.Kill();
        if (domain.Holds(this, audioSource))
            domain.Release(audioSource!);
    }

    void CancelPending()
    {
        vCoroutine?.Kill();
        vCoroutine = null;
        if (domain.Holds(this, audioSource))
            domain.Release(audioSource!);
        SoundState = SoundState.Wait;
    }

    // A handler whose source went back to the pool plays on a fresh one, with its own volume and loop.
    bool HoldSource()
    {
        if (domain.Holds(this, audioSource))
            return true;
        audioSource = domain.Take(this, volume, isLoop);
        return audioSource is not null;
    }
}
