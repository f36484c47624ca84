using System.Collections.Concurrent;

namespace Ranking.Store;

/// <summary>
/// Values derived from the database per game and period, built on first use. Builds run under the
/// store's write gate, and so do removals after writes: a value built from the state before a write
/// is never kept after it.
/// </summary>
internal sealed class PeriodCache<TValue>(Lock writeGate, Func<int, int, TValue> build)
    where TValue : class
{
    private readonly ConcurrentDictionary<(int Game, int Period), TValue> values = new();

    public TValue Get(int game, int period)
    {
        if (values.TryGetValue((game, period), out var value))
        {
            return value;
        }

        lock (writeGate)
        {
            return values.GetOrAdd((game, period), key => build(key.Game, key.Period));
        }
    }

    public TValue? Peek(int game, int period) => values.GetValueOrDefault((game, period));

    public void Remove(int game, int period) => values.TryRemove((game, period), out _);

    public void Clear() => values.Clear();

    /// <summary>Months before <paramref name="oldestKept"/> are never asked for again.</summary>
    public void DropMonthsBefore(int oldestKept)
    {
        foreach (var key in values.Keys)
        {
            if (key.Period != MonthPeriod.AllTime && key.Period < oldestKept)
            {
                values.TryRemove(key, out _);
            }
        }
    }
}
