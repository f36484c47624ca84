/*
 * Fixes the contract of VEvent: handlers run in subscription order, duplicates are kept, and a
 * subscription ends through Unsubscribe or by disposing the token that Subscribe returned. xUnit
 * builds a new instance of the class for each test, so the event and the call list start out
 * empty. Most tests subscribe recorders, invoke, and compare the list of calls.
 */
using Varnholt.Core;

namespace Framework.Tests.Events;

public class VEventTests
{
    readonly List<string> calls = [];
    readonly VEvent<int> ev = new();

    /// <summary>
    /// Each call makes a new delegate over its own captured name, and two of them are not equal. A
    /// test that wants to subscribe twice or unsubscribe must therefore keep the returned delegate
    /// in a variable.
    /// </summary>
    VEventHandler<int> Recorder(string name) => arg => calls.Add($"{name}{arg}");

    [Fact]
    public void DoubleSubscriptionCallsTwiceAndUnsubscribeRemovesTheLaterOccurrence()
    {
        var a = Recorder("a");
        ev.Subscribe(a);
        ev.Subscribe(Recorder("b"));
        ev.Subscribe(a);

        ev.Invoke(1);
        // The handlers are a, b, a at this point. Taking out the last match leaves a, b; taking
        // out the first would give b2 before a2.
        ev.Unsubscribe(a);
        ev.Invoke(2);

        Assert.Equal(["a1", "b1", "a1", "a2", "b2"], calls);
    }

    [Fact]
    public void DisposingASubscriptionTwiceRemovesOneOccurrence()
    {
        var a = Recorder("a");
        ev.Subscribe(a);
        var second = ev.Subscribe(a);

        second.Dispose();
        // A repeated dispose must not go on to remove the other, equal subscription, or the list
        // would end up empty.
        second.Dispose();
        ev.Invoke(1);

        Assert.Equal(["a1"], calls);
    }

    [Fact]
    public void HandlersEqualWhenSameFunctionOnSameObject()
    {
        var mine = new Counter();
        var other = new Counter();
        var ev = new VEvent();
        ev.Subscribe(mine.Count);
        ev.Subscribe(other.Count);

        // Same method but a different object, so this matches neither subscription and removes
        // nothing.
        ev.Unsubscribe(new Counter().Count);
        ev.Unsubscribe(mine.Count);
        ev.Invoke();

        Assert.Equal((0, 1), (mine.N, other.N));
    }

    [Fact]
    public void ChangesDuringInvokeApplyFromTheNextInvoke()
    {
        IDisposable? self = null;
        var late = Recorder("late");
        self = ev.Subscribe(arg =>
        {
            calls.Add($"self{arg}");
            self!.Dispose();
            ev.Unsubscribe(late);
            ev.Subscribe(Recorder("new"));
        });
        ev.Subscribe(late);

        // This call works on the handlers as they stood at its start, so late still runs after
        // being unsubscribed and the new recorder waits. The second call finds only the new one.
        ev.Invoke(1);
        ev.Invoke(2);

        Assert.Equal(["self1", "late1", "new2"], calls);
    }

    [Fact]
    public void HandlerErrorEndsTheCallAndPropagates()
    {
        ev.Subscribe(Recorder("a"));
        ev.Subscribe(_ => throw new InvalidOperationException("boom"));
        ev.Subscribe(Recorder("c"));

        Assert.Throws<InvalidOperationException>(() => ev.Invoke(1));
        Assert.Equal(["a1"], calls);
    }

    [Fact]
    public void EmptyEventInvokesAndUnsubscribesQuietly()
    {
        // This delegate was never subscribed, so there is nothing to remove and no error.
        ev.Unsubscribe(Recorder("a"));
        ev.Invoke(1);
        new VEvent().Invoke();
        new VEvent<int, string>().Invoke(1, "x");

        Assert.Empty(calls);
    }

    [Fact]
    public void ArgumentsReachHandlersOfEveryArity()
    {
        var none = new VEvent();
        var two = new VEvent<int, string>();
        none.Subscribe(() => calls.Add("none"));
        var sub = two.Subscribe((n, s) => calls.Add($"{s}{n}"));

        none.Invoke();
        two.Invoke(3, "two");
        sub.Dispose();
        two.Invoke(4, "two");

        Assert.Equal(["none", "two3"], calls);
    }

    [Fact]
    public void ConcurrentSubscriptionsAreNotLost()
    {
        var count = 0;
        var subscriptions = new IDisposable[2000];

        // Adds race on several threads, and a lost one would lower the total: 2000 calls from the
        // first invoke plus 1000 after half are disposed makes 3000.
        Parallel.For(0, subscriptions.Length, i => subscriptions[i] = ev.Subscribe(_ => Interlocked.Increment(ref count)));
        ev.Invoke(0);
        Parallel.For(0, subscriptions.Length / 2, i => subscriptions[i].Dispose());
        ev.Invoke(0);

        Assert.Equal(subscriptions.Length + subscriptions.Length / 2, count);
    }

    sealed class Counter
    {
        public int N;

        public void Count() => N++;
    }
}
