/*
 * Checks how gears are registered on a domain, looked up and removed. A gear is stored under its
 * own class and under each gear interface it implements, and those keys must be unique within the
 * domain. Lookup works through any of the keys, and removal through one of them takes out the
 * whole gear. The last test covers the gear that collects disposables.
 */
using Varnholt.Core;

namespace Framework.Tests.Domain;

public class GearTests
{
    readonly TestDomain domain;

    public GearTests()
    {
        FrameworkStatics.Reset();
        domain = new TestDomain();
    }

    [Fact]
    public void EveryDomainCarriesItsAfterFrameGear()
    {
        Assert.True(domain.HasGear<GLateUpdate>());
        Assert.Same(domain.Gear<GLateUpdate>(), domain.Gear<IGLateUpdate>());
    }

    [Fact]
    public void GearIsKeyedByItsClassAndGearInterfacesOnly()
    {
        domain.AddGear<UpdateGear>();

        var gear = domain.Gear<UpdateGear>()!;
        // The class comes first, then the gear interfaces. IDisposable is missing although
        // UpdateGear implements it.
        Assert.Equal([typeof(UpdateGear), typeof(IGUpdate)], gear.Keys);
        Assert.Same(gear, domain.Gear<IGUpdate>());
        Assert.Same(domain, gear.Domain);
        // Looking up an absent gear gives null, whereas removing one throws.
        Assert.Null(domain.Gear<GDisposer>());
    }

    [Fact]
    public void ContactGearIsKeyedByBothContactInterfaces()
    {
        domain.AddGear<ContactGear>();

        var gear = domain.Gear<ContactGear>()!;
        Assert.Equal([typeof(ContactGear), typeof(IGCollision), typeof(IGTrigger)], gear.Keys);
        Assert.Same(gear, domain.Gear<IGCollision>());
        Assert.Same(gear, domain.Gear<IGTrigger>());
    }

    [Fact]
    public void SecondGearOfAnInterfaceIsADuplicateAfterItsOwnKey()
    {
        domain.AddGear<UpdateGear>();

        var error = Assert.Throws<InvalidOperationException>(domain.AddGear<OtherUpdateGear>);

        Assert.Equal("[IGUpdate] は既に存在します.", error.Message);
        // The class key is stored before the interface key clashes, so the failed call leaves the
        // new gear half registered. IGUpdate still leads to the first gear.
        Assert.True(domain.HasGear<OtherUpdateGear>());
        Assert.IsType<UpdateGear>(domain.Gear<IGUpdate>());
    }

    [Fact]
    public void RemovingAHalfRegisteredGearLeavesTheOtherGearsKeys()
    {
        domain.AddGear<UpdateGear>();
        Assert.Throws<InvalidOperationException>(domain.AddGear<OtherUpdateGear>);

        // Removal must drop only the keys that point to this gear. Deleting by its list of
        // interfaces would take IGUpdate away from the first one.
        domain.RemoveGear<OtherUpdateGear>();

        Assert.False(domain.HasGear<OtherUpdateGear>());
        Assert.IsType<UpdateGear>(domain.Gear<IGUpdate>());
    }

    [Fact]
    public void RemovingByInterfaceRemovesTheWholeGearAndExitsOnce()
    {
        domain.AddGear<UpdateGear>();
        var gear = domain.Gear<UpdateGear>()!;

        domain.RemoveGear<IGUpdate>();

        // Two keys led to the gear, but its exit hook must run once and not once per key.
        Assert.Equal(1, gear.Exits);
        Assert.False(domain.HasGear<UpdateGear>());
        Assert.False(domain.HasGear<IGUpdate>());
        Assert.Throws<KeyNotFoundException>(domain.RemoveGear<IGUpdate>);
    }

    [Fact]
    public void GearOfAnotherDomainClassIsAnInvalidCast()
    {
        // The gear is tied to TestDomain, so the cast fails when another domain class adds it.
        Assert.Throws<InvalidCastException>(new OtherDomain().AddGear<UpdateGear>);
    }

    [Fact]
    public void DisposerTakesEntriesUpToTheFirstEmptyOneAndKeepsThem()
    {
        var calls = new List<string>();
        domain.AddGear<GDisposer>();
        var disposer = domain.Gear<GDisposer>()!;

        // Reading stops at the null, so "c" is not stored, but this ends only the current call.
        // The next Add appends "b", and Dispose then runs "a" and "b" in order.
        disposer.Add(Unsubscriber.Create(() => calls.Add("a")), null, Unsubscriber.Create(() => calls.Add("c")));
        disposer.Add(Unsubscriber.Create(() => calls.Add("b")));
        disposer.Dispose();

        Assert.Equal(["a", "b"], calls);
    }
}
