/*
 * Starts a single recorded routine from the lifecycle method that matches StartIn, or from inside
 * the routine pass by way of a helper routine.
 */
using System.Collections;

namespace Engine.Tests.Routines;

/// <summary>Starts one routine in a chosen phase of frame 0; the routine yields what the test gives and records its resumption.</summary>
public sealed class RoutineRunner : Behaviour
{
    public FramePhase StartIn;
    public Func<object?> Yield = () => null;
    public Coroutine? Routine;

    protected internal override void Awake()
    {
        if (StartIn == FramePhase.Routines)
            StartCoroutine(StartDuringPass());
    }

    protected internal override void Start() => StartIfIn(FramePhase.FirstFrame);

    protected internal override void Update() => StartIfIn(FramePhase.Update);

    protected internal override void LateUpdate() => StartIfIn(FramePhase.AfterFrame);

    void StartIfIn(FramePhase phase)
    {
        // Update and LateUpdate come round every frame, so the frame check keeps the routine from
        // starting again.
        if (StartIn == phase && Time.FrameCount == 0)
            Routine = StartCoroutine(Body());
    }

    IEnumerator StartDuringPass()
    {
        // No lifecycle method runs within the routine pass, so this helper waits for that phase
        // and starts the body from there.
        yield return new WaitUntil(() => World.Phase == FramePhase.Routines);
        Routine = StartCoroutine(Body());
    }

    IEnumerator Body()
    {
        // Yield is called when the body runs, so a timed wait is created at the start phase and
        // not during set-up.
        yield return Yield();
        FrameTrace.Record(Name, "resumed");
    }
}
