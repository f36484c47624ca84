/*
 * Checks when ReactiveProperty and ReactiveCollection call their subscribers, by collecting what
 * each callback receives and comparing the whole sequence.
 */
using Varnholt.Core;

namespace Framework.Tests.Reactive;

public sealed class ReactiveTests
{
    [Fact]
    public void A_property_hands_its_value_at_subscription_then_only_real_changes()
    {
        var property = new ReactiveProperty<float>(3f);
        var heard = new List<float>();
        using var subscription = property.Subscribe(heard.Add);

        property.Value = 2f;
        // Setting an equal value is silent, so 2 is heard once.
        property.Value = 2f;
        property.Value = 0f;

        Assert.Equal([3f, 2f, 0f], heard);
    }

    [Fact]
    public void A_collection_reports_each_count_change_and_nothing_at_subscription_or_after_disposal()
    {
        var scores = new ReactiveCollection<float>();
        scores.Add(0.25f);
        var counts = new List<int>();
        var subscription = scores.ObserveCountChanged(counts.Add);

        // The item added before subscribing is not announced but still counts, so the first report
        // is 2.
        scores.Add(10f);
        scores.Add(0.5f);
        Assert.False(scores.Remove(7f));
        Assert.True(scores.Remove(10f));
        scores.Clear();
        // The collection is already empty, so the count stays 0 and nothing is reported.
        scores.Clear();
        subscription.Dispose();
        scores.Add(1f);

        Assert.Equal([2, 3, 2, 0], counts);
        Assert.Equal([1f], scores);
        Assert.Equal(1f, scores[0]);
    }
}
