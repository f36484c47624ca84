using System.Collections;
using Engine;

namespace Varnholt.Core;

/// <summary>
/// The lifecycle of every framework component: Awake at creation, WarmUp one frame later, Ready one
/// frame after the warm-up work, Start at least one frame after Ready. The warm-up runs on the boot
/// component, so other modules can wait for this one.
/// </summary>
public abstract class BaseBehaviour : Behaviour, IBaseBehaviour
{
    VCoroutine? coroutineWarmUp;
    BehaviourState currentBehaviourState;

    public BehaviourState CurrentBehaviourState => currentBehaviourState;

    public virtual CustomYieldInstruction WaitWarmUp() => WaitOver(BehaviourState.WarmUp);

    public virtual CustomYieldInstruction WaitStart() => WaitOver(BehaviourState.Start);

    public virtual CustomYieldInstruction WaitReady() => WaitOver(BehaviourState.Ready);

    protected abstract void AwakeInternal();

    protected abstract IEnumerator WarmUpInternal();

    protected abstract void ReadyInternal();

    protected abstract void StartInternal();

    protected abstract void OnDestroyInternal();

    /// <summary>The extra frame lets a state requested at Ready be applied before Start requests the next.</summary>
    protected virtual IEnumerator StartDelay()
    {
        yield return new WaitUntil(() => currentBehaviourState == BehaviourState.Ready);
        yield return null;
    }

    public CustomYieldInstruction WaitOver(BehaviourState behaviourState) =>
        new WaitUntil(() => currentBehaviourState >= behaviourState);

    IEnumerator WarmUp()
    {
        yield return null;
        currentBehaviourState = BehaviourState.WarmUp;
        yield return WarmUpInternal();
        yield return null;
        currentBehaviourState = BehaviourState.Ready;
        ReadyInternal();
    }

    protected override void Awake()
    {
        currentBehaviourState = BehaviourState.Awake;
        AwakeInternal();
        coroutineWarmUp = V.StartCoroutine(WarmUp);
    }

    protected override IEnumerator? StartRoutine()
    {
        yield return StartDelay();
        currentBehaviourState = BehaviourState.Start;
        StartInternal();
    }

    protected override void OnDestroy()
    {
        coroutineWarmUp?.Kill();
        OnDestroyInternal();
        currentBehaviourState = BehaviourState.None;
    }
}
