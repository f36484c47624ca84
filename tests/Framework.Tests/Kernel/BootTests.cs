using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Kernel;

public class BootTests
{
    [Fact]
    public void BootSwitchesTheLogOffAndInstallsTheCipherKeyFromSettings()
    {
        using var host = new TestHost(KernelScene.With());

        Assert.False(Engine.Debug.LogEnabled);
        Assert.Same(VBehaviour.I, VBehaviour.I!.Behaviour);
        Assert.Equal("ユーザー", TDES.Decrypt(TDES.Encrypt("ユーザー")));
        Assert.Equal(24, Convert.FromBase64String(VBehaviour.I.Settings.KeldorKey).Length);
    }

    [Fact]
    public void RequiredListHasOneEntryPerEssentialObjectEmptyWithoutADomainComponent()
    {
        using var host = new TestHost(KernelScene.With(
            () => KernelScene.Module<ModuleC>("C"),
            () => new GameObject("plain")));

        host.Step();

        var required = VBehaviour.I!.ObjectBehaviourArrRequired;
        Assert.Equal(2, required.Length);
        Assert.IsType<ModuleC>(required[0]);
        Assert.Null(required[1]);
    }

    [Fact]
    public void EmptyEssentialsGiveAnEmptyRequiredList()
    {
        using var host = new TestHost(KernelScene.With());

        host.Step();

        Assert.Empty(VBehaviour.I!.ObjectBehaviourArrRequired);
    }

    [Fact]
    public void RefusedSecondBootComponentLeavesTheLiveOneAloneAlsoWhenDestroyed()
    {
        GameObject? second = null;
        using var host = new TestHost(scene =>
        {
            KernelScene.With(() => KernelScene.Module<ModuleC>("C"))(scene);
            second = new GameObject("Boot2");
            second.AddComponent<VBehaviour>();
        });
        var live = VBehaviour.I;

        host.Step();
        Engine.Object.Destroy(second!);
        host.Step(4);

        Assert.Single(host.TakeErrors(), e => e.Contains(nameof(InvalidOperationException)));
        Assert.Same(live, VBehaviour.I);
        Assert.True(V.Domain<CDomain>()!.EqualsCurrentState<CStateWork>());
    }
}
