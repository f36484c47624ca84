/*
 * Covers the destruction of module C at two awkward moments: with a state change still pending,
 * and before its warm-up has led to ReadyDomain. Both tests keep a reference to the domain or
 * component from before the destruction, so its final state can still be read afterwards.
 */
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Kernel;

public class DomainDestroyTests
{
    [Fact]
    public void DestroyWithAPendingChangeStillUnregistersAndDisposesWithoutAStateEvent()
    {
        GameObject? c = null;
        using var host = new TestHost(KernelScene.With(() => c = KernelScene.Module<ModuleC>("C")));
        // Frames 0 to 3 take C through to its working state.
        host.Step(4);
        var domain = V.Domain<CDomain>()!;
        var told = new List<string>();
        domain.Gear<GStateSubscriber>()!.AddEvent<CStateDestroy>(() => told.Add("destroy"));
        var updates = 0;
        // The registration is handed to GDisposer, so it ends with that gear and the counter stays
        // at 0.
        domain.Gear<GDisposer>()!.Add(V.RegisterUpdate(() => updates++));

        // This change would be applied only after the frame, so the destruction below overtakes
        // it.
        domain.RequestNextState<CStateReady>();
        Engine.Object.DestroyImmediate(c!);
        host.Step();

        host.AssertNoErrors();
        Assert.True(domain.EqualsCurrentState<CStateDestroy>());
        Assert.False(V.HasDomain<CDomain>());
        Assert.False(domain.HasGear<GDisposer>());
        Assert.True(domain.HasGear<GLateUpdate>());
        Assert.Empty(told);
        Assert.Equal(0, updates);
    }

    [Fact]
    public void ComponentDestroyedDuringWarmUpNeverGetsReady()
    {
        GameObject? c = null;
        using var host = new TestHost(KernelScene.With(() => c = KernelScene.Module<ModuleC>("C")));
        var module = c!.GetComponent<ModuleC>()!;
        // WarmUpDomain runs in frame 1 and ReadyDomain would follow in frame 2, so two steps stop
        // between them.
        host.Step(2);

        Engine.Object.DestroyImmediate(c);
        host.Step(4);

        Assert.Equal(BehaviourState.None, module.CurrentBehaviourState);
        Assert.DoesNotContain(KernelScene.Steps("C"), s => s.EndsWith("ReadyDomain"));
        host.AssertNoErrors();
    }
}
