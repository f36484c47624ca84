using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Runs routines: each step at once when started, then at most once per routine pass. The pass takes the boot
/// object's routines first in start order, then the others by owner creation order, then start order.
/// </summary>
internal sealed class RoutineScheduler
{
    /// <summary>Slack on time comparisons so that sums of frame steps meet the waits they were meant to meet.</summary>
    public const double TimeTolerance = 1e-5;

    readonly RoutineList boot = new();
    readonly RoutineList others = new();
    readonly List<Coroutine> startedDuringPass = [];
    List<Coroutine> endOfFrame = [];
    List<Coroutine> endOfFrameRunning = [];
    long startCounter;
    int stepping;
    bool inPass;
    bool hasFinished;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine, ++startCounter, owner.GameObject == World.BootObject);
        (owner.Routines ??= []).Add(coroutine);
        if (inPass)
            startedDuringPass.Add(coroutine);
        else
            Insert(coroutine);
        Step(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine coroutine)
    {
        if (coroutine.Finished)
            return;
        coroutine.Finished = true;
        coroutine.Top = null;
        coroutine.Parents = null;
        coroutine.WaitTarget = null;
        coroutine.Owner.Routines?.Remove(coroutine);
        hasFinished = true;
    }

    public void StopAll(Behaviour owner)
    {
        var routines = owner.Routines;
        if (routines is null)
            return;
        for (var i = routines.Count - 1; i >= 0; i--)
            if (i < routines.Count)
                Stop(routines[i]);
    }

    /// <summary>The routine phase: one pass; routines started during it wait for the next.</summary>
    public void RunPass()
    {
        Compact();
        inPass = true;
        try
        {
            // The reversed order exists only to show, in a test, what start-up relies on.
            if (World.ReverseRoutinePass)
            {
                RunList(others);
                RunList(boot);
            }
            else
            {
                RunList(boot);
                RunList(others);
            }
        }
        finally
        {
            inPass = false;
        }
        foreach (var coroutine in startedDuringPass)
            if (!coroutine.Finished)
                Insert(coroutine);
        startedDuringPass.Clear();
    }

    /// <summary>The end phase: routines that yielded the end of this frame.</summary>
    public void RunEndOfFrame()
    {
        (endOfFrameRunning, endOfFrame) = (endOfFrame, endOfFrameRunning);
        foreach (var coroutine in endOfFrameRunning)
            if (!coroutine.Finished && coroutine.Wait == RoutineWait.EndOfFrame)
            {
                coroutine.Await(RoutineWait.None, null, coroutine.WaitFrame);
                Step(coroutine);
            }
        endOfFrameRunning.Clear();
    }

    void RunList(RoutineList list)
    {
        var slots = list.Slots;
        var next = 0;
        // One protected region for the whole pass; a failing step ends its routine only.
        while (next < slots.Length)
        {
            try
            {
                StepFrom(slots, next);
                return;
            }
            catch (Exception ex)
            {
                var failed = slots[stepping].Routine;
                Report(ex, failed);
                Stop(failed);
                next = stepping + 1;
            }
        }
    }

    // Apart from the protected region, so the loop keeps its index in a register; the field says where a fault came from.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void StepFrom(Span<RoutineSlot> slots, int start)
    {
        var frame = Time.FrameCount;
        for (var i = start; i < slots.Length; i++)
        {
            ref var slot = ref slots[i];
            var top = slot.Top;
            var after = slot.NextFrameAfter;
            if (top is null || after >= frame)
                continue;
            stepping = i;
            if (after < 0)
            {
                StepWaiting(slot.Routine, frame);
                continue;
            }
            if (!top.MoveNext())
                GoOn(slot.Routine, top, false);
            // Stopping the routine clears its slot; slots stay in place through the pass.
            else if (top.Current is null && slot.Top == top)
                slot.NextFrameAfter = frame;
            else
                GoOn(slot.Routine, top, true);
        }
    }

    /// <summary>A routine waiting for something other than the next frame: stepped when that holds.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    void StepWaiting(Coroutine coroutine, int frame)
    {
        if (!IsReady(coroutine))
            return;
        var top = coroutine.Top!;
        var moved = top.MoveNext();
        if (moved && top.Current is null && !coroutine.Finished)
            coroutine.Await(RoutineWait.NextFrame, null, frame);
        else
            GoOn(coroutine, top, moved);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void GoOn(Coroutine coroutine, IEnumerator top, bool moved)
    {
        if (HandleStep(coroutine, top, moved))
            Step(coroutine);
    }

    bool IsReady(Coroutine coroutine)
    {
        switch (coroutine.Wait)
        {
            case RoutineWait.Seconds:
                return Time.FrameCount > coroutine.WaitFrame && Time.ScaledSeconds + TimeTolerance >= coroutine.WaitUntil;
            case RoutineWait.Operation:
                return ((AsyncOperation)coroutine.WaitTarget!).IsDone;
            case RoutineWait.Routine:
                return ((Coroutine)coroutine.WaitTarget!).Finished;
            case RoutineWait.Instruction:
                return TryKeepWaiting(coroutine, (CustomYieldInstruction)coroutine.WaitTarget!, out var keep) && !keep;
            default:
                return false;
        }
    }

    /// <summary>Advances the routine until it waits for something that does not hold yet, ends or fails.</summary>
    void Step(Coroutine coroutine)
    {
        while (true)
        {
            var top = coroutine.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Report(ex, coroutine);
                Stop(coroutine);
                return;
            }
            if (!HandleStep(coroutine, top, moved))
                return;
        }
    }

    /// <summary>Takes in what one MoveNext gave; true when the routine goes on in the same step.</summary>
    bool HandleStep(Coroutine coroutine, IEnumerator top, bool moved)
    {
        if (coroutine.Finished)
            return false;
        if (!moved)
        {
            if (coroutine.Parents is { Count: > 0 } parents)
            {
                coroutine.Top = parents.Pop();
                return true;
            }
            Stop(coroutine);
            ResumeWaiters(coroutine);
            return false;
        }

        var current = top.Current;
        if (current is null)
        {
            WaitFor(coroutine, RoutineWait.NextFrame, null);
            return false;
        }
        switch (current)
        {
            case IEnumerator nested:
                (coroutine.Parents ??= new Stack<IEnumerator>()).Push(top);
                coroutine.Top = nested;
                return true;
            case Coroutine other:
                if (other.Finished)
                    return true;
                WaitFor(coroutine, RoutineWait.Routine, other);
                (other.Waiters ??= []).Add(coroutine);
                return false;
            case AsyncOperation operation:
                if (operation.IsDone)
                    return true;
                WaitFor(coroutine, RoutineWait.Operation, operation);
                return false;
            case CustomYieldInstruction instruction:
                if (!TryKeepWaiting(coroutine, instruction, out var keep))
                    return false;
                if (!keep)
                    return true;
                WaitFor(coroutine, RoutineWait.Instruction, instruction);
                return false;
            case WaitForSeconds seconds:
                WaitFor(coroutine, RoutineWait.Seconds, null);
                coroutine.WaitUntil = Time.ScaledSeconds + seconds.Seconds;
                return false;
            case WaitForEndOfFrame:
                WaitFor(coroutine, RoutineWait.EndOfFrame, null);
                endOfFrame.Add(coroutine);
                return false;
            default:
                // Anything unknown waits for the next frame's pass, as null does.
                WaitFor(coroutine, RoutineWait.NextFrame, null);
                return false;
        }
    }

    void ResumeWaiters(Coroutine ended)
    {
        if (ended.Waiters is not { } waiters)
            return;
        ended.Waiters = null;
        foreach (var waiter in waiters)
            if (!waiter.Finished && waiter.Wait == RoutineWait.Routine && waiter.WaitTarget == ended)
                Step(waiter);
    }

    bool TryKeepWaiting(Coroutine coroutine, CustomYieldInstruction instruction, out bool keepWaiting)
    {
        try
        {
            keepWaiting = instruction.KeepWaiting;
            return true;
        }
        catch (Exception ex)
        {
            Report(ex, coroutine);
            Stop(coroutine);
            keepWaiting = false;
            return false;
        }
    }

    static void WaitFor(Coroutine coroutine, RoutineWait wait, object? target) => coroutine.Await(wait, target, Time.FrameCount);

    void Insert(Coroutine coroutine)
    {
        if (coroutine.OwnedByBoot)
        {
            boot.Add(coroutine);
            return;
        }
        var owner = coroutine.Owner.CreationIndex;
        int low = 0, high = others.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (others[mid].Owner.CreationIndex <= owner)
                low = mid + 1;
            else
                high = mid;
        }
        others.Insert(low, coroutine);
    }

    void Compact()
    {
        if (!hasFinished)
            return;
        boot.RemoveFinished();
        others.RemoveFinished();
        hasFinished = false;
    }

    static void Report(Exception ex, Coroutine coroutine) =>
        ErrorChannel.Report(ex, $"routine of {coroutine.Owner.GetType().Name} on '{coroutine.Owner.Name}'");
}
