/*
 * Covers what the boot component sets up: global settings, the list of required domain components
 * and the startup templates. Scenes come from KernelScene or are built by hand, and the host is
 * stepped because that list and the templates are checked only after the first frame. Deliberate
 * failures are read from the host's error list.
 */
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Kernel;

public class BootTests
{
    [Fact]
    public void BootSetsTheFrameRateSwitchesTheLogOffAndInstallsTheCipherKeyFromSettings()
    {
        using var host = new TestHost(KernelScene.With());

        Assert.Equal(60, Application.TargetFrameRate);
        Assert.False(Engine.Debug.LogEnabled);
        Assert.Same(VBehaviour.I, VBehaviour.I!.Behaviour);
        // Encrypts and decrypts without passing a key, so it relies on the one installed during
        // boot; the text is outside ASCII to cover the encoding too.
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
        // An object without a domain component keeps its place as null, so indexes match the
        // essentials.
        Assert.Null(required[1]);
    }

    [Fact]
    public void EmptyEssentialsGiveAnEmptyRequiredList()
    {
        using var host = new TestHost(KernelScene.With());

        host.Step();

        Assert.Empty(VBehaviour.I!.ObjectBehaviourArrRequired);
    }

    /// <summary>
    /// The extra component is refused with a logged exception. Destroying it afterwards must not
    /// clear the static instance or stop the kernel, which is why module C still has to reach its
    /// work state.
    /// </summary>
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

    [Fact]
    public void StartupTemplatesAreInstantiatedUnderTheRootAtTheFirstFrameAfterTheEssentials()
    {
        using var host = new TestHost(_ =>
        {
            // Loaded before the path is registered again, so that the replacement can carry over
            // the existing key and vector and change only the startup list.
            var file = Engine.Resources.Load<VSettings>(VBehaviour.SETTINGS_PATH)!;
            Engine.Resources.Register(VBehaviour.SETTINGS_PATH, () => new VSettings
            {
                KeldorKey = file.KeldorKey,
                KeldorIV = file.KeldorIV,
                PrefabStartups = ["Startups/A", "Startups/Missing", "Startups/C"],
            });
            Engine.Resources.RegisterTemplate("Startups/A", root => root.AddComponent<ModuleA>());
            Engine.Resources.RegisterTemplate("Startups/C", root => root.AddComponent<ModuleC>());
            var boot = new GameObject("Boot").AddComponent<VBehaviour>();
            boot.TrRoot = new GameObject("Root").Transform;
            boot.GoArrEssential = [new GameObject("plain")];
        });

        host.Step();

        var boot = VBehaviour.I!;
        var required = boot.ObjectBehaviourArrRequired;
        // One essential object plus three startup paths make four entries, essentials first. The
        // plain object and the missing template each hold a null slot.
        Assert.Equal(4, required.Length);
        Assert.Null(required[0]);
        Assert.IsType<ModuleA>(required[1]);
        Assert.Null(required[2]);
        Assert.IsType<ModuleC>(required[3]);
        Assert.Equal(2, boot.TrRoot!.ChildCount);
        // Taking the errors also removes them, so the closing check fails only on errors other
        // than this expected one.
        Assert.Single(host.TakeErrors(), e => e.Contains("\"Startups/Missing\""));

        host.StepUntil(() => V.Domain<CDomain>()?.EqualsCurrentState<CStateWork>() == true, 10);
        Assert.Equal(["0 FirstFrame A Awake"], KernelScene.Steps("A").Where(s => s.EndsWith(" Awake")));
        host.AssertNoErrors();
    }
}
