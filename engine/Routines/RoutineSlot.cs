using System.Collections;

namespace Engine;

/// <summary>
/// A routine's entry in a pass list: what a pass needs to step a routine that waits for the next frame, kept in
/// the list itself so the pass reads the routine object only for other waits.
/// </summary>
internal struct RoutineSlot(Coroutine routine)
{
    public readonly Coroutine Routine = routine;

    /// <summary>The routine's enumerator stepped now; null once it finished.</summary>
    public IEnumerator? Top = routine.Top;

    /// <summary>The frame after which a routine waiting for the next frame goes on; -1 while it waits for anything else.</summary>
    public int NextFrameAfter = routine.Wait == RoutineWait.NextFrame ? routine.WaitFrame : -1;
}
