/*
 * Runs the remote-settings module alone in a simulated scene and checks its life from creation to
 * destruction. Host builds the scene and Module looks the domain up on the hub, so each test steps
 * the host before it relies on a state or gear. The first step applies the boot state with its
 * gears, and further steps lead to the run state. Defaults, typed reads and fetch waits are then
 * checked through those gears.
 */
using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Varnholt.Core;
using Varnholt.Outra.Remote;

namespace Framework.Tests.Services;

public class RemoteTests
{
    static TestHost Host(string version = "1.2.3") => new(_ =>
    {
        // The version is set before the module is built, since the name of the interstitial
        // default is derived from it.
        Application.SetVersion(version);
        KernelScene.With(() => KernelScene.Module<RemoteBehaviour>("Remote"))(_);
    });

    static Remote Module => V.Domain<Remote>()!;

    [Fact]
    public void The_boot_state_applies_after_the_creation_frame_and_its_gears_are_there_when_the_warm_up_fetches()
    {
        using var host = Host();
        Assert.True(V.HasDomain<Remote>());
        Assert.Null(Module.CurrentState);

        host.Step();

        Assert.IsType<RemoteStateBootDev>(Module.CurrentState);
        Assert.True(Module.HasGear<IGRemoteGetter>() && Module.HasGear<IGRemoteSetter>() && Module.HasGear<GDefaultValues>());
        var behaviour = Module.GoSelf.GetComponent<RemoteBehaviour>()!;
        host.StepUntil(() => Module.CurrentState is RemoteStateRunDev, 30);
        Assert.Equal(BehaviourState.Start, behaviour.CurrentBehaviourState);
        host.AssertNoErrors();
    }

    [Theory]
    [InlineData("1.2.3", "Show_Interstitial_1_2_3")]
    [InlineData("2", "Show_Interstitial_2")]
    public void Interstitials_are_enabled_by_default_under_the_versions_name(string version, string name)
    {
        using var host = Host(version);
        host.Step();
        var defaults = Module.Gear<GDefaultValues>()!;

        // Dots in the version turn into underscores behind the fixed prefix, so 1.2.3 ends in
        // 1_2_3 while 2 stays as it is.
        Assert.Equal(name, defaults.RemoteNameShowInterstitial);
        Assert.True(defaults.EnableShowAds());
        Assert.Equal("True", Module.Gear<IGRemoteGetter>()!.GetString(name));
    }

    [Fact]
    public void Defaults_chain_and_are_read_by_their_own_type_only()
    {
        using var host = Host();
        host.Step();
        var getter = Module.Gear<IGRemoteGetter>()!;

        Module.Gear<IGRemoteSetter>()!.Set("limit", 1L).Set("greeting", "こんにちは").Set("small", 1);

        Assert.Equal(1L, getter.GetLong("limit"));
        Assert.Equal("こんにちは", getter.GetString("greeting"));
        Assert.Equal("1", getter.GetString("small"));
        // The value was set as an int, and reading it as a long is an invalid cast, not a
        // widening; only GetString converts, giving "1".
        Assert.Throws<InvalidCastException>(() => getter.GetLong("small"));
        Assert.Throws<InvalidCastException>(() => getter.GetBool("limit"));
        Assert.Throws<KeyNotFoundException>(() => getter.GetBool("missing"));
        // A key can be set once; a second Set throws and does not overwrite.
        Assert.Throws<ArgumentException>(() => Module.Gear<IGRemoteSetter>()!.Set("limit", 2L));
    }

    [Fact]
    public void A_fetch_waits_a_tenth_of_a_second_and_fetches_running_together_share_their_flag()
    {
        using var host = Host();
        host.StepUntil(() => Module.CurrentState is RemoteStateRunDev, 30);
        var setter = Module.Gear<IGRemoteSetter>()!;

        var first = setter.Fetch();
        host.Step(3);
        // This fetch starts 3 frames (0.05 s) after the first, so alone it would wait until frame
        // 9.
        var second = setter.Fetch();
        Assert.True(first.KeepWaiting && second.KeepWaiting);

        // 0.1 s after the first fetch, at 1/60 s a frame: the first routine ends both waits.
        host.Step(3);
        Assert.False(first.KeepWaiting || second.KeepWaiting);
    }

    [Fact]
    public void Destruction_takes_the_domain_off_the_hub_and_stops_its_after_frame_forwarding()
    {
        using var host = Host();
        host.StepUntil(() => Module.CurrentState is RemoteStateRunDev, 30);
        var remote = Module;

        Engine.Object.Destroy(remote.GoSelf);
        host.Step();
        // A state requested after destruction must stay unapplied, because nothing forwards the
        // frames to this domain any more.
        remote.RequestNextState<RemoteStateBootDev>();
        host.Step(2);

        Assert.False(V.HasDomain<Remote>());
        Assert.IsType<RemoteStateRunDev>(remote.CurrentState);
        host.AssertNoErrors();
    }
}
