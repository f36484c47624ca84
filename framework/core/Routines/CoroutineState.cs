namespace Varnholt.Core;

public enum CoroutineState
{
    Wait = 0,
    Run = 1,
    Pause = 2,
    /// <summary>Never set: unpausing returns to <see cref="Run"/>.</summary>
    Unpause = 3,
    Kill = 4,
    Complete = 5,
}
