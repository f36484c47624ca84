/*
 * Checks the gear that calls handlers when a domain enters a given state class. Each test switches
 * states through a pending request and a late update, and handlers append to a shared list that is
 * new for each test.
 */
using Varnholt.Core;

namespace Framework.Tests.Domain;

public class GStateSubscriberTests
{
    readonly TestDomain domain;
    readonly List<string> told = [];

    public GStateSubscriberTests()
    {
        FrameworkStatics.Reset();
        domain = new TestDomain();
        domain.AddGear<GStateSubscriber>();
    }

    GStateSubscriber Subscriber => domain.Gear<GStateSubscriber>()!;

    /// <summary>
    /// The request alone changes nothing; running the late update gear completes the switch and
    /// notifies handlers.
    /// </summary>
    void Switch<T>() where T : IBaseState, new()
    {
        domain.RequestNextState<T>();
        domain.Gear<IGLateUpdate>()!.LateUpdate();
    }

    [Fact]
    public void HandlerIsCalledAtOnceWhenCurrentAndAtEveryLaterEntry()
    {
        Switch<StateA>();

        // StateA is already current, so the handler runs during AddEvent. The second "A" comes
        // from entering it again.
        Subscriber.AddEvent<StateA>(() => told.Add("A"));
        Switch<StateB>();
        Switch<StateA>();

        Assert.Equal(["A", "A"], told);
    }

    [Fact]
    public void OnlyTheExactStateClassFires()
    {
        Subscriber.AddEvent<StateC>(() => told.Add("C"));

        Switch<StateCDerived>();

        Assert.Empty(told);
    }

    [Fact]
    public void RemovedSubscriberAndDisposedSubscriptionsAreSilent()
    {
        var sub = Subscriber.AddEvent<StateA>(() => told.Add("A"));
        Subscriber.AddEvent<StateB>(() => told.Add("B"));

        sub.Dispose();
        Switch<StateA>();
        // The subscription for StateB was not disposed, so removing the gear has to end it.
        domain.RemoveGear<GStateSubscriber>();
        Switch<StateB>();

        Assert.Empty(told);
    }
}
