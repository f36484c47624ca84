/*
 * Checks how a domain switches between state classes. A normal request is only stored and takes
 * effect when the after-frame gear runs, while an immediate request switches within the call. Both
 * paths leave the old state before entering the new one, and the domain's log records that order.
 * xUnit builds a new instance of this class for each test, so each starts with a fresh domain.
 */
using Varnholt.Core;

namespace Framework.Tests.Domain;

public class BaseDomainTests
{
    readonly TestDomain domain;

    public BaseDomainTests()
    {
        // The reset must come before the domain is built, because the constructor takes the next
        // id and a test below expects that to be 1.
        FrameworkStatics.Reset();
        domain = new TestDomain();
    }

    /// <summary>
    /// Stands in for the end of a frame: the late update gear applies the pending request.
    /// </summary>
    void AfterFrame() => domain.Gear<IGLateUpdate>()!.LateUpdate();

    [Fact]
    public void RequestIsAppliedAfterTheFrameWithoutExitOnTheFirstSwitch()
    {
        var published = new List<IBaseState?>();
        domain.ReactiveState.Subscribe(published.Add);

        domain.RequestNextState<StateA>();
        // Asking again for the class already pending is accepted and still leads to a single
        // Enter.
        domain.RequestNextState<StateA>();
        Assert.True(domain.EqualsNextState<StateA>());
        Assert.Empty(domain.Log);

        AfterFrame();

        Assert.Equal(["enter StateA"], domain.Log);
        Assert.True(domain.EqualsCurrentState<StateA>());
        Assert.Null(domain.NextState);
        // Subscribing delivers the current value at once, here null, and the switch then publishes
        // the new state.
        Assert.Equal([null, domain.CurrentState], published);
    }

    [Fact]
    public void SecondDifferentRequestInOneFrameNamesBothAndKeepsThePending()
    {
        domain.RequestNextState<StateA>();

        var error = Assert.Throws<InvalidOperationException>(domain.RequestNextState<StateB>);

        // The text says that the state was changed more than once in one frame, then names the
        // pending class first and the refused one second.
        Assert.Equal(
            "1 フレームで複数回状態を変更しようとしています。\nFirst : [Framework.Tests.Domain.StateA]\nSecond : [Framework.Tests.Domain.StateB]",
            error.Message);
        Assert.True(domain.EqualsNextState<StateA>());
    }

    [Fact]
    public void ImmediateRequestFailsWhileAnyChangeIsPendingEvenTheSameClass()
    {
        domain.RequestNextState<StateA>();

        // Unlike the normal request, the immediate one refuses even the class that is already
        // pending.
        var error = Assert.Throws<InvalidOperationException>(domain.RequestNextStateImmediate<StateA>);

        Assert.EndsWith("First : [Framework.Tests.Domain.StateA]\nSecond : [Framework.Tests.Domain.StateA]", error.Message);
        Assert.Empty(domain.Log);
    }

    [Fact]
    public void RequestingTheCurrentStateDoesNothing()
    {
        domain.RequestNextStateImmediate<StateA>();

        // Neither kind of request re-enters the current state, and nothing is left pending, so
        // Enter is logged once.
        domain.RequestNextState<StateA>();
        domain.RequestNextStateImmediate<StateA>();
        AfterFrame();

        Assert.Equal(["enter StateA"], domain.Log);
        Assert.Null(domain.NextState);
    }

    [Fact]
    public void ImmediateSwitchExitsTheOldStateNow()
    {
        domain.RequestNextStateImmediate<StateA>();
        domain.RequestNextStateImmediate<StateB>();

        Assert.Equal(["enter StateA", "exit StateA", "enter StateB"], domain.Log);
    }

    [Fact]
    public void StateRequestedFromEnterWaitsForTheNextFrame()
    {
        domain.RequestNextStateImmediate<StateChainsToA>();

        // Enter runs inside the immediate switch, but the request it makes is only stored. The
        // chained state is entered at the next late update and not recursively.
        Assert.True(domain.EqualsNextState<StateA>());
        AfterFrame();
        Assert.Equal(["enter StateChainsToA", "exit StateChainsToA", "enter StateA"], domain.Log);
    }

    [Fact]
    public void StateClassMatchIsExact()
    {
        domain.RequestNextStateImmediate<StateCDerived>();

        // The comparison uses the exact class, so a base class does not match its derived state.
        Assert.False(domain.EqualsCurrentState<StateC>());
        Assert.True(domain.EqualsCurrentState<StateCDerived>());
    }

    [Fact]
    public void StateOfAnotherDomainClassIsAnInvalidCast()
    {
        var other = new OtherDomain();

        // The cast to the state's own domain class fails at the request, before any frame ends.
        Assert.Throws<InvalidCastException>(other.RequestNextState<StateA>);
    }

    [Fact]
    public void DomainIdsCountFromOneAlsoForUnregisteredDomains()
    {
        Assert.Equal(1, domain.UniqueDomainId);
        // The constructor takes the id without registration, so this domain gets 2 and the direct
        // call below gets 3.
        Assert.Equal(2, new OtherDomain().UniqueDomainId);
        Assert.Equal(3, V.GenerateUniqueDomainId());
    }
}
