namespace Varnholt.Core;

/// <summary>Only moves upwards, then back to <see cref="None"/> at destruction.</summary>
public enum BehaviourState
{
    None = 0,
    Awake = 1,
    WarmUp = 2,
    Ready = 3,
    Start = 4,
}
