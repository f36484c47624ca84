/*
 * Holds the name prefixes that the gears complete with a level number, name or skin type, and
 * measures the whole units between two dates.
 */
using Varnholt.Core;

namespace Varnholt.Analytics;

public static class AnalyticsDef
{
    /// <summary>
    /// StoredCounter digests the prefix together with the name, so changing a prefix makes the
    /// counts already stored unreachable.
    /// </summary>
    public const string PP_KEY_EVENT_OPEN_HEADER = "Event_Open_Header_";
    public const string PP_KEY_EVENT_SKIN_UNLOCK_HEADER = "Event_Skin_Unlock_Header_";
    public const string ERROR_UNSUPPORTED_PLATFORM = "サポートしてないプラットフォームで Analytics を使用しています";
    public const string LEVEL_ACHIEVED_HEADER = "level_achieved_";
    public const string LEVEL_SUCCESS_HEADER = "level_success_";
    public const string LEVEL_FAILURE_HEADER = "level_failure_";
    /// <summary>
    /// GEventLevel appends the level plus one in at least four digits: level 0 starts as
    /// level_start_0001.
    /// </summary>
    public const string LEVEL_START_HEADER = "level_start_";
    public const string LEVEL_SKIP_HEADER = "level_skip_";

    /// <summary>
    /// Thrown for a PeriodType value outside the enum's members, such as a cast number.
    /// </summary>
    public const string ERROR_UNKNOWN_PERIOD_TYPE = "指定された PeriodType は存在しません.";

    /// <summary>The time from <paramref name="postDate"/> to <paramref name="currentDate"/> in whole units of <paramref name="periodType"/>.</summary>
    public static int CalcDormantPeriod(DateTime currentDate, DateTime postDate, PeriodType periodType) => periodType switch
    {
        PeriodType.Secound => currentDate.CompareSecond(postDate),
        PeriodType.Minute => currentDate.CompareMinute(postDate),
        PeriodType.Hour => currentDate.CompareHour(postDate),
        PeriodType.Day => currentDate.CompareDay(postDate),
        PeriodType.Month => currentDate.CompareMonth(postDate),
        PeriodType.Year => currentDate.CompareYear(postDate),
        _ => throw new InvalidOperationException(ERROR_UNKNOWN_PERIOD_TYPE),
    };
}
