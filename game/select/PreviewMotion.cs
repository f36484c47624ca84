using Engine;

namespace Game.Select;

/// <summary>
/// The motion of a game's preview stage: a pure function of the seconds since the stage was made, so the picture
/// a video player films is the same on every loop.
/// </summary>
public abstract class PreviewMotion : Behaviour
{
    float startTime;

    protected override void Awake() => startTime = Time.CurrentTime;

    protected override void Update() => Show(Time.CurrentTime - startTime);

    protected abstract void Show(float time);

    /// <summary>0 to 1 over [from, to], clamped.</summary>
    protected static float Progress(float time, float from, float to) => Mathf.Clamp01((time - from) / (to - from));
}
