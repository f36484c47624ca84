namespace Varnholt.Core;

/// <summary>Whole units from <c>postDate</c> to <c>currentDate</c>; positive when <c>postDate</c> is earlier.</summary>
public static class DateTimeCompare
{
    public static int CompareSecond(this DateTime currentDate, DateTime postDate) => Floor((currentDate - postDate).TotalSeconds);

    public static int CompareMinute(this DateTime currentDate, DateTime postDate) => Floor((currentDate - postDate).TotalMinutes);

    public static int CompareHour(this DateTime currentDate, DateTime postDate) => Floor((currentDate - postDate).TotalHours);

    public static int CompareDay(this DateTime currentDate, DateTime postDate) => (currentDate.Date - postDate.Date).Days;

    public static int CompareMonth(this DateTime currentDate, DateTime postDate) =>
        (currentDate.Year - postDate.Year) * 12 + currentDate.Month - postDate.Month;

    public static int CompareYear(this DateTime currentDate, DateTime postDate) => currentDate.Year - postDate.Year;

    // A difference past 32 bits (about 68 years in seconds) must fail, not wrap.
    static int Floor(double units) => checked((int)Math.Floor(units));
}
