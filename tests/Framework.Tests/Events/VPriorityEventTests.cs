/*
 * Fixes the contract of VPriorityEvent: higher priorities run first, and equal ones keep their
 * subscription order. The tests also cover removal, subscribing from inside a running handler, and
 * a handler that throws. Handlers write to a shared list, whose order is the result being checked.
 */
using Varnholt.Core;

namespace Framework.Tests.Events;

public class VPriorityEventTests
{
    readonly List<string> calls = [];
    readonly VPriorityEvent<int> ev = new();

    [Fact]
    public void HighestPriorityFirstThenSubscriptionOrder()
    {
        ev.Subscribe(a => calls.Add($"first0:{a}"), 0);
        ev.Subscribe(a => calls.Add($"high100:{a}"), 100);
        ev.Subscribe(a => calls.Add($"second0:{a}"), 0);
        ev.Subscribe(a => calls.Add($"low-5:{a}"), -5);

        ev.Invoke(7);

        Assert.Equal(["high100:7", "first0:7", "second0:7", "low-5:7"], calls);
    }

    [Fact]
    public void DisposingRemovesFromItsBucket()
    {
        var sub = ev.Subscribe(_ => calls.Add("gone"), 3);
        ev.Subscribe(_ => calls.Add("kept"), 3);

        // The other handler has the same priority, so this shows that disposing takes out one
        // handler and not the whole bucket.
        sub.Dispose();
        ev.Invoke(0);

        Assert.Equal(["kept"], calls);
    }

    [Fact]
    public void SubscribingUnderANewPriorityDuringInvokeDoesNotBreakTheCall()
    {
        var subscribed = false;
        ev.Subscribe(_ =>
        {
            calls.Add("a");
            // The handler runs again on the second invoke; without this guard it would add high
            // and low once more.
            if (subscribed)
                return;
            subscribed = true;
            ev.Subscribe(_ => calls.Add("high"), 50);
            // Priority -50 is still ahead of the running walk, yet low must not run until the next
            // invoke.
            ev.Subscribe(_ => calls.Add("low"), -50);
        }, 10);
        ev.Subscribe(_ => calls.Add("b"), 0);

        ev.Invoke(1);
        calls.Add("|");
        ev.Invoke(2);

        Assert.Equal(["a", "b", "|", "high", "a", "b", "low"], calls);
    }

    [Fact]
    public void HandlerErrorEndsTheWalk()
    {
        ev.Subscribe(_ => throw new InvalidOperationException(), 1);
        ev.Subscribe(_ => calls.Add("lower"), 0);

        Assert.Throws<InvalidOperationException>(() => ev.Invoke(0));
        Assert.Empty(calls);
    }
}
