namespace Engine;

/// <summary>On stop, whether the particles already out live on or vanish at once.</summary>
public enum ParticleStopBehavior
{
    StopEmitting,
    StopEmittingAndClear,
}
