using System.Collections;
using Engine;

namespace Varnholt.Core;

/// <summary>
/// A routine its starter can pause, kill, complete and observe. Each start makes a fresh routine from
/// the creator; a pause takes effect once the routine's current wait is over.
/// </summary>
public class VCoroutine
{
    public const string ERROR_ALREADY_START_COROUTINE = "既にコルーチンはスタートしています.";

    readonly Behaviour owner;
    readonly Func<IEnumerator?> creator;
    readonly WaitUntil yieldInstructionPause;
    CoroutineState state = CoroutineState.Wait;
    float startTime;
    // Set for the whole run, even while the wrapper's first step runs inside Start.
    bool hasWrapper;
    Coroutine? coroutineWrapper;
    Action? onStart;
    Action? onComplete;
    Action? onKill;

    public VCoroutine(Func<IEnumerator?> creator, Behaviour owner)
    {
        this.creator = creator;
        this.owner = owner;
        // Also done on Complete, so completing a paused routine ends its run rather than leaving it stuck.
        yieldInstructionPause = new WaitUntil(() => state != CoroutineState.Pause);
    }

    public VCoroutine OnStart(Action? action)
    {
        onStart = action;
        return this;
    }

    public VCoroutine OnComplete(Action? action)
    {
        onComplete = action;
        return this;
    }

    public VCoroutine OnKill(Action? action)
    {
        onKill = action;
        return this;
    }

    public CoroutineState GetState() => state;

    public float GetElapsedTime() => Time.UnscaledTime - startTime;

    public void Start()
    {
        if (hasWrapper)
            throw new InvalidOperationException(ERROR_ALREADY_START_COROUTINE);
        state = CoroutineState.Run;
        onStart.SafeInvoke();
        hasWrapper = true;
        var started = owner.StartCoroutine(Wrapper());
        if (hasWrapper)
            coroutineWrapper = started;
    }

    public void Kill()
    {
        if (!hasWrapper || state != CoroutineState.Run)
            return;
        if (coroutineWrapper is not null)
            owner.StopCoroutine(coroutineWrapper);
        onKill.SafeInvoke();
        EndRun();
        state = CoroutineState.Kill;
    }

    public void Complete()
    {
        state = CoroutineState.Complete;
        onComplete.SafeInvoke();
    }

    public void Pause() => state = CoroutineState.Pause;

    public void Unpause() => state = CoroutineState.Run;

    void EndRun()
    {
        hasWrapper = false;
        coroutineWrapper = null;
    }

    IEnumerator Wrapper()
    {
        var routine = creator();
        startTime = Time.UnscaledTime;
        while (true)
        {
            while (state == CoroutineState.Run)
            {
                if (routine is not null && routine.MoveNext())
                {
                    // Killed from inside its own step, before the wrapper had a handle to stop.
                    if (state == CoroutineState.Kill)
                        yield break;
                    yield return routine.Current;
                }
                else
                {
                    Complete();
                }
            }
            if (state == CoroutineState.Complete)
            {
                EndRun();
                yield break;
            }
            yield return yieldInstructionPause;
        }
    }
}
