using System.Collections.Concurrent;

namespace Ranking.Store;

/// <summary>
/// The time ladders by game and period, each loaded from the database the first time it is
/// needed. Loads run under the store's write gate so that no write is counted twice or lost.
/// Months older than last month are never asked for again and are dropped.
/// </summary>
internal sealed class LadderBoard(Lock writeGate, Func<int, int, List<float>> loadSortedTimes)
{
    private readonly ConcurrentDictionary<(int Game, int Period), TimeLadder> ladders = new();
    private int newestMonth;

    public TimeLadder Get(int game, int period)
    {
        if (ladders.TryGetValue((game, period), out var ladder))
        {
            return ladder;
        }

        lock (writeGate)
        {
            return ladders.GetOrAdd((game, period), key => new TimeLadder(loadSortedTimes(key.Game, key.Period)));
        }
    }

    public void EnterMonth(int month)
    {
        if (month <= Volatile.Read(ref newestMonth))
        {
            return;
        }

        lock (writeGate)
        {
            newestMonth = Math.Max(newestMonth, month);
            foreach (var key in ladders.Keys)
            {
                if (key.Period != MonthPeriod.AllTime && key.Period < newestMonth - 1)
                {
                    ladders.TryRemove(key, out _);
                }
            }
        }
    }
}
