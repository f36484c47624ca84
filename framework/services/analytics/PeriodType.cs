namespace Varnholt.Analytics;

/// <summary>The units of a dormant period.</summary>
public enum PeriodType
{
    // The established spelling, which callers name.
    Secound = 0,
    Minute = 1,
    Hour = 2,
    Day = 3,
    Month = 4,
    Year = 5,
}
