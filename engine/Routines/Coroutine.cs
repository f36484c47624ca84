using System.Collections;

namespace Engine;

/// <summary>A running routine of a behaviour: a stack of enumerators and what its top one waits for.</summary>
public sealed class Coroutine : YieldInstruction
{
    IEnumerator? top;

    internal Coroutine(Behaviour owner, IEnumerator routine, long startIndex, bool ownedByBoot)
    {
        Owner = owner;
        top = routine;
        StartIndex = startIndex;
        OwnedByBoot = ownedByBoot;
    }

    internal Behaviour Owner { get; }

    /// <summary>The enumerator stepped now; null once finished.</summary>
    internal IEnumerator? Top
    {
        get => top;
        set
        {
            top = value;
            List?.SetTop(Slot, value);
        }
    }

    /// <summary>Enumerators waiting for a nested one above them to end, innermost last.</summary>
    internal Stack<IEnumerator>? Parents { get; set; }

    internal long StartIndex { get; }

    internal bool OwnedByBoot { get; }

    /// <summary>Ended, failed or stopped; never resumed again.</summary>
    internal bool Finished { get; set; }

    /// <summary>Routines that yielded this one; they go on in the step where it ends.</summary>
    internal List<Coroutine>? Waiters { get; set; }

    internal RoutineWait Wait { get; private set; }

    internal object? WaitTarget { get; set; }

    internal int WaitFrame { get; private set; }

    internal double WaitUntil { get; set; }

    /// <summary>The pass list holding this routine, and its place there; none until the pass after the one it started in.</summary>
    internal RoutineList? List { get; set; }

    internal int Slot { get; set; }

    internal void Await(RoutineWait wait, object? target, int frame)
    {
        Wait = wait;
        WaitTarget = target;
        WaitFrame = frame;
        List?.SetNextFrameAfter(Slot, wait == RoutineWait.NextFrame ? frame : -1);
    }
}
