using System.Collections;

namespace Engine;

/// <summary>
/// Runs routines: each step at once when started, then at most once per routine pass. The pass takes the boot
/// object's routines first in start order, then the others by owner creation order, then start order.
/// </summary>
internal sealed class RoutineScheduler
{
    /// <summary>Slack on time comparisons so that sums of frame steps meet the waits they were meant to meet.</summary>
    public const double TimeTolerance = 1e-5;

    static readonly Predicate<Coroutine> isFinished = c => c.Finished;

    readonly List<Coroutine> boot = [];
    readonly List<Coroutine> others = [];
    readonly List<Coroutine> startedDuringPass = [];
    List<Coroutine> endOfFrame = [];
    List<Coroutine> endOfFrameRunning = [];
    long startCounter;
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
        coroutine.Stack.Clear();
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
                coroutine.Wait = RoutineWait.None;
                Step(coroutine);
            }
        endOfFrameRunning.Clear();
    }

    void RunList(List<Coroutine> list)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = list[i];
            if (!coroutine.Finished && IsReady(coroutine))
                Step(coroutine);
        }
    }

    bool IsReady(Coroutine coroutine)
    {
        switch (coroutine.Wait)
        {
            case RoutineWait.NextFrame:
                return Time.FrameCount > coroutine.WaitFrame;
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
        var stack = coroutine.Stack;
        while (true)
        {
            var top = stack[^1];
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
            if (coroutine.Finished)
                return;
            if (!moved)
            {
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    Stop(coroutine);
                    ResumeWaiters(coroutine);
                    return;
                }
                continue;
            }

            coroutine.WaitTarget = null;
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Add(nested);
                    continue;
                case Coroutine other:
                    if (other.Finished)
                        continue;
                    WaitFor(coroutine, RoutineWait.Routine, other);
                    (other.Waiters ??= []).Add(coroutine);
                    return;
                case AsyncOperation operation:
                    if (operation.IsDone)
                        continue;
                    WaitFor(coroutine, RoutineWait.Operation, operation);
                    return;
                case CustomYieldInstruction instruction:
                    if (!TryKeepWaiting(coroutine, instruction, out var keep))
                        return;
                    if (!keep)
                        continue;
                    WaitFor(coroutine, RoutineWait.Instruction, instruction);
                    return;
                case WaitForSeconds seconds:
                    WaitFor(coroutine, RoutineWait.Seconds, null);
                    coroutine.WaitUntil = Time.ScaledSeconds + seconds.Seconds;
                    return;
                case WaitForEndOfFrame:
                    WaitFor(coroutine, RoutineWait.EndOfFrame, null);
                    endOfFrame.Add(coroutine);
                    return;
                default:
                    // null and anything unknown wait for the next frame's pass.
                    WaitFor(coroutine, RoutineWait.NextFrame, null);
                    return;
            }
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

    static void WaitFor(Coroutine coroutine, RoutineWait wait, object? target)
    {
        coroutine.Wait = wait;
        coroutine.WaitTarget = target;
        coroutine.WaitFrame = Time.FrameCount;
    }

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
        boot.RemoveAll(isFinished);
        others.RemoveAll(isFinished);
        hasFinished = false;
    }

    static void Report(Exception ex, Coroutine coroutine) =>
        ErrorChannel.Report(ex, $"routine of {coroutine.Owner.GetType().Name} on '{coroutine.Owner.Name}'");
}
