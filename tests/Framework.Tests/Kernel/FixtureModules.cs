/*
 * Supplies modules A, B and C, whose lifecycle steps the kernel tests read back from the frame
 * trace. FixtureBehaviour drives the common path: AwakeDomain enters the awake state at once,
 * ReadyDomain and StartDomain queue the ready and working states, and destruction enters the
 * destroy state at once. States and gears report through FixtureDomain.Record. Module B depends on
 * module A, because its warm-up waits for A's Start and then calls a gear that exists only while A
 * is in its working state.
 */
using System.Collections;
using Engine;
using Varnholt.Core;

namespace Framework.Tests.Kernel;

// Three small modules in the module pattern. Each records its lifecycle steps and state entries in
// the frame trace under its object's name.

abstract class FixtureDomain : ObjectDomain
{
    /// <summary>
    /// The object's name is the key by which KernelScene.Steps later picks out a module's entries,
    /// so modules in one scene need distinct names.
    /// </summary>
    public void Record(string step) => FrameTrace.Record(GoSelf.Name, step);
}

abstract class FixtureState<T> : BaseState<T> where T : FixtureDomain
{
    /// <summary>
    /// GetType gives the concrete state's name, so a derived state such as CStateReady traces
    /// itself without code of its own.
    /// </summary>
    public override void Enter() => Domain.Record($"enter {GetType().Name}");

    public override void Exit()
    {
    }
}

abstract class FixtureBehaviour<TD, TAwake, TReady, TWork, TDestroy> : DomainBehaviour<TD>
    where TD : FixtureDomain, new()
    where TAwake : IBaseState, new()
    where TReady : IBaseState, new()
    where TWork : IBaseState, new()
    where TDestroy : IBaseState, new()
{
    protected override void AwakeDomain()
    {
        Domain.Record("AwakeDomain");
        // Takes effect inside this call, so the trace shows the awake state directly after
        // AwakeDomain.
        Domain.RequestNextStateImmediate<TAwake>();
    }

    /// <summary>
    /// Ends without waiting, which lets ReadyDomain follow one frame later.
    /// </summary>
    protected override IEnumerator WarmUpDomain()
    {
        Domain.Record("WarmUpDomain");
        yield break;
    }

    protected override void ReadyDomain()
    {
        Domain.Record("ReadyDomain");
        // Queued rather than immediate: the ready state is entered after the frame, not during
        // this call.
        Domain.RequestNextState<TReady>();
    }

    protected override void StartDomain()
    {
        Domain.Record("StartDomain");
        Domain.RequestNextState<TWork>();
    }

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<TDestroy>();
}

// Module A: its working state carries the gear GAWork.
sealed class ADomain : FixtureDomain;

sealed class GAWork : Gear<ADomain>
{
    /// <summary>
    /// Recorded under A's name even when B makes the call, because the gear's Domain is A's.
    /// </summary>
    public void Use() => Domain.Record("GAWork used");
}

sealed class AStateAwake : SemiSingletonStateAwake<ADomain>
{
    /// <summary>
    /// Writes its name by hand, since this base class is not FixtureState and brings no trace
    /// entry.
    /// </summary>
    protected override void EnterSemiSingleton() => Domain.Record("enter AStateAwake");

    protected override void ExitSemiSingleton()
    {
    }
}

sealed class AStateReady : FixtureState<ADomain>;

sealed class AStateWork : FixtureState<ADomain>
{
    public override void Enter()
    {
        base.Enter();
        // The gear's lifetime matches the state's: added here, removed in Exit. Anyone who looks
        // it up before this state is entered finds none.
        Domain.AddGear<GAWork>();
    }

    public override void Exit() => Domain.RemoveGear<GAWork>();
}

sealed class AStateDestroy : SemiSingletonStateDestroy<ADomain>
{
    protected override void EnterSemiSingleton() => Domain.Record("enter AStateDestroy");
}

sealed class ModuleA : FixtureBehaviour<ADomain, AStateAwake, AStateReady, AStateWork, AStateDestroy>;

// Module B: waits for A's Start, then uses A's working-state gear.
sealed class BDomain : FixtureDomain;

sealed class BStateAwake : SemiSingletonStateAwake<BDomain>
{
    protected override void EnterSemiSingleton() => Domain.Record("enter BStateAwake");

    protected override void ExitSemiSingleton()
    {
    }
}

sealed class BStateReady : FixtureState<BDomain>;

sealed class BStateWork : FixtureState<BDomain>;

sealed class BStateDestroy : SemiSingletonStateDestroy<BDomain>
{
    protected override void EnterSemiSingleton()
    {
    }
}

sealed class ModuleB : FixtureBehaviour<BDomain, BStateAwake, BStateReady, BStateWork, BStateDestroy>
{
    /// <summary>
    /// Replaces the base warm-up, so it has to record the step itself.
    /// </summary>
    protected override IEnumerator WarmUpDomain()
    {
        Domain.Record("WarmUpDomain");
        // A's domain must already be registered here, so A has to be in the scene along with B.
        var a = V.Domain<ADomain>()!;
        yield return a.IDomainBehaviour.WaitStart();
        // Holds only if A's queued working state has been applied by now. That is so when the wait
        // ends in a pass later than the one that ran A's Start.
        a.Gear<GAWork>()!.Use();
    }
}

// Module C: waits for nothing.
sealed class CDomain : FixtureDomain;

sealed class CStateAwake : SemiSingletonStateAwake<CDomain>
{
    protected override void EnterSemiSingleton() => Domain.Record("enter CStateAwake");

    protected override void ExitSemiSingleton()
    {
    }
}

sealed class CStateReady : FixtureState<CDomain>;

sealed class CStateWork : FixtureState<CDomain>;

sealed class CStateDestroy : SemiSingletonStateDestroy<CDomain>
{
    protected override void EnterSemiSingleton()
    {
    }
}

sealed class ModuleC : FixtureBehaviour<CDomain, CStateAwake, CStateReady, CStateWork, CStateDestroy>;
