using System.Collections.Concurrent;

namespace Ranking.Store;

/// <summary>
/// Values derived from the database per game and period. Built, replaced and dropped only on the
/// writer's thread, in step with the writes; any thread may read what is there.
/// </summary>
internal sealed class PeriodCache<TValue>(Func<int, int, TValue> build)
    where TValue : class
{
    private readonly ConcurrentDictionary<(int Game, int Period), TValue> values = new();

    public TValue? Peek(int game, int period) => values.GetValueOrDefault((game, period));

    /// <summary>Writer's thread only.</summary>
    public TValue Get(int game, int period) => values.GetOrAdd((game, period), static (key, build) => build(key.Game, key.Period), build);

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
