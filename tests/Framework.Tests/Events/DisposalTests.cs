/*
 * Covers the small helpers for cleanup, ordering and optional callbacks: the run-once rule of
 * Disposable and Unsubscriber, the reversed comparer, and SafeInvoke on null and present
 * delegates.
 */
using Varnholt.Core;

namespace Framework.Tests.Events;

public class DisposalTests
{
    /// <summary>
    /// Writes down the cleanup hooks in call order, so one list shows which ran, how often and in
    /// what sequence.
    /// </summary>
    sealed class Probe : Disposable
    {
        public readonly List<string> Calls = [];

        protected override void DisposeManaged() => Calls.Add("managed");

        protected override void DisposeUnmanaged() => Calls.Add("unmanaged");
    }

    [Theory]
    [InlineData(true, new[] { "managed", "unmanaged" })]
    [InlineData(false, new[] { "unmanaged" })]
    public void DisposeRunsOnceAndManagedOnlyWhenDisposing(bool disposing, string[] expected)
    {
        var probe = new Probe();

        probe.Dispose(disposing);
        // The first call decides for good: after Dispose(false), a later Dispose(true) no longer
        // runs the managed part.
        probe.Dispose(true);
        probe.Dispose();

        Assert.Equal(expected, probe.Calls);
    }

    [Fact]
    public void UnsubscriberRunsItsActionOnce()
    {
        var runs = 0;
        var sub = Unsubscriber.Create(() => runs++);

        sub.Dispose();
        sub.Dispose();

        Assert.Equal(1, runs);
    }

    [Fact]
    public void DescComparerReversesTheNaturalOrder()
    {
        var values = new List<int> { 3, -1, 100, 0 };

        values.Sort(new DescComparer<int>());

        Assert.Equal([100, 3, 0, -1], values);
        // Equal values must still compare as 0, since a sort relies on that.
        Assert.Equal(0, new DescComparer<string>().Compare("a", "a"));
    }

    [Fact]
    public void SafeInvokeCallsOnlyPresentActions()
    {
        var calls = new List<string>();
        Action? none = null;
        Action<int, int, int>? none3 = null;

        // SafeInvoke is an extension method, so it can be called on a null delegate and is where
        // the null is caught.
        none.SafeInvoke();
        none3.SafeInvoke(1, 2, 3);
        ((Action)(() => calls.Add("0"))).SafeInvoke();
        ((Action<int>)(a => calls.Add($"{a}"))).SafeInvoke(1);
        ((Action<int, int>)((a, b) => calls.Add($"{a}{b}"))).SafeInvoke(1, 2);
        ((Action<int, int, int>)((a, b, c) => calls.Add($"{a}{b}{c}"))).SafeInvoke(1, 2, 3);

        Assert.Equal(["0", "1", "12", "123"], calls);
    }
}
