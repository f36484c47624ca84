namespace Ranking.Store;

/// <summary>
/// Periods that times are kept for: 0 is all time, any other value one UTC calendar month
/// (year × 12 + month − 1, so consecutive months are consecutive numbers across a new year).
/// </summary>
internal static class MonthPeriod
{
    public const int AllTime = 0;

    public static int Of(DateTimeOffset instant)
    {
        var utc = instant.UtcDateTime;
        return utc.Year * 12 + utc.Month - 1;
    }
}
