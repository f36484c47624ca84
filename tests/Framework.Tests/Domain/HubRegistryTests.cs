/*
 * Checks the static registry that holds one domain per type argument, and the constants beside it.
 * The state outlives a single test, so the constructor resets it before each one.
 */
using Varnholt.Core;

namespace Framework.Tests.Domain;

public class HubRegistryTests
{
    public HubRegistryTests() => FrameworkStatics.Reset();

    [Fact]
    public void FirstRegistrationWinsAndRemovalEmptiesTheSlot()
    {
        var first = new TestDomain();
        var second = new TestDomain();

        Assert.Null(V.Domain<TestDomain>());
        V.AddDomain(first);
        // A second registration is ignored without an error, so the first domain stays until it is
        // removed.
        V.AddDomain(second);
        Assert.Same(first, V.Domain<TestDomain>());

        V.RemoveDomain<TestDomain>();
        Assert.False(V.HasDomain<TestDomain>());
        Assert.Null(V.Domain<TestDomain>());
    }

    [Fact]
    public void RegistryIsKeyedByTheNamedTypeNotTheRuntimeType()
    {
        // The explicit type argument chooses the slot, so the domain cannot be found under its
        // runtime class.
        V.AddDomain<BaseDomain>(new TestDomain());

        Assert.True(V.HasDomain<BaseDomain>());
        Assert.False(V.HasDomain<TestDomain>());
    }

    [Fact]
    public void ResetEmptiesEverySlotAndRestartsIds()
    {
        V.AddDomain(new TestDomain());

        FrameworkStatics.Reset();

        Assert.False(V.HasDomain<TestDomain>());
        // The TestDomain above had already taken an id, so getting 1 here shows that the counter
        // was reset too.
        Assert.Equal(1, V.GenerateUniqueDomainId());
    }

    [Fact]
    public void KernelKeysAreDigestsOfTheirNames()
    {
        Assert.Equal("df973c0ce721a1ad36faa96707b8f158", VDef.PP_KEY_FIRST_LOGIN_DATE);
        Assert.Equal(Hash.ComputeMD5("login_total_days"), VDef.PP_KEY_LOGIN_TOTAL_DAYS);
        // These digits are 1.78 stored as a float and widened to double; the double literal 1.78
        // would not compare equal.
        Assert.Equal(1.7799999713897705, VDef.OVER_FULL_HD_SCREEN_RATIO);
        Assert.Equal(typeof(IGear), VDef.GEAR_INTERFACE_TYPE);
    }
}
