/*
 * Checks the date extensions that subtract one date from another in a named unit, and the one that
 * prints a date as slash-separated text. Theory rows carry the unit and both dates as strings; At
 * parses the dates and Compare turns the unit name into the matching extension call, so one theory
 * serves six units. Results beyond a 32-bit int must raise an error instead of wrapping.
 */
using Varnholt.Core;

namespace Framework.Tests.Utility;

public class DateHelperTests
{
    static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Expected values are current minus post. Seconds, minutes and hours round the elapsed time
    /// down: 11:00:00 less 10:00:01 is 59:59, so 59 minutes, and minus 30 seconds is -1 minute.
    /// Days, months and years count calendar steps instead: 23:59 to 00:01 is one day although only
    /// two minutes pass.
    /// </summary>
    public static TheoryData<string, string, string, int> Differences => new()
    {
        { "Second", "2024-03-01T10:00:00.9", "2024-03-01T10:00:01.0", -1 },
        { "Second", "2024-03-01T10:00:01.9", "2024-03-01T10:00:00.0", 1 },
        { "Second", "2024-03-01T10:00:00", "2024-03-01T10:00:00", 0 },
        { "Minute", "2024-03-01T10:00:30", "2024-03-01T10:01:00", -1 },
        { "Minute", "2024-03-01T11:00:00", "2024-03-01T10:00:01", 59 },
        { "Hour", "2024-03-02T00:00:00", "2024-03-01T00:30:00", 23 },
        { "Hour", "2024-03-01T00:00:00", "2024-03-01T00:30:00", -1 },
        { "Day", "2024-03-02T00:01:00", "2024-03-01T23:59:00", 1 },
        { "Day", "2024-03-01T23:59:00", "2024-03-01T00:01:00", 0 },
        { "Day", "2024-03-01T00:00:00", "2024-02-28T23:00:00", 2 },
        { "Month", "2021-01-01T00:00:00", "2020-12-31T00:00:00", 1 },
        { "Month", "2020-12-31T00:00:00", "2021-01-01T00:00:00", -1 },
        { "Year", "2021-01-01T00:00:00", "2020-12-31T00:00:00", 1 },
        // 68 years of seconds still fit; minutes of a long span too.
        { "Second", "2038-01-01T00:00:00", "1970-01-01T00:00:00", 2145916800 },
        { "Minute", "9999-01-01T00:00:00", "6000-01-01T00:00:00", 2103271200 },
    };

    /// <summary>
    /// An unknown unit name throws, so a misspelt row fails instead of passing unnoticed.
    /// </summary>
    static int Compare(string unit, DateTime current, DateTime post) => unit switch
    {
        "Second" => current.CompareSecond(post),
        "Minute" => current.CompareMinute(post),
        "Hour" => current.CompareHour(post),
        "Day" => current.CompareDay(post),
        "Month" => current.CompareMonth(post),
        "Year" => current.CompareYear(post),
        _ => throw new ArgumentOutOfRangeException(nameof(unit)),
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void DifferenceInWholeUnits(string unit, string current, string post, int expected) =>
        Assert.Equal(expected, Compare(unit, At(current), At(post)));

    /// <summary>
    /// 1970 to 2040 is 2,208,988,800 seconds, just above int.MaxValue (2,147,483,647).
    /// </summary>
    [Theory]
    [InlineData("Second", "2040-01-01T00:00:00", "1970-01-01T00:00:00")]
    [InlineData("Second", "1970-01-01T00:00:00", "2040-01-01T00:00:00")]
    [InlineData("Minute", "9999-01-01T00:00:00", "0001-01-01T00:00:00")]
    public void DifferenceBeyond32BitsIsAnOverflowError(string unit, string current, string post) =>
        Assert.Throws<OverflowException>(() => Compare(unit, At(current), At(post)));

    [Fact]
    public void LocalAndUtcAreNotConverted()
    {
        // Both values read ten o'clock and differ only in kind, so a conversion would show up as
        // the machine's offset from UTC.
        var local = new DateTime(2024, 3, 1, 10, 0, 0, DateTimeKind.Local);
        var utc = new DateTime(2024, 3, 1, 10, 0, 0, DateTimeKind.Utc);

        Assert.Equal(0, local.CompareSecond(utc));
    }

    /// <summary>
    /// Seconds are cut, not rounded (09:07:45 gives 09:07), and the year is not padded to four
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05T09:07:45", "2024/03/05 09:07")]
    [InlineData("0987-12-31T23:59:59", "987/12/31 23:59")]
    public void Style0001(string date, string expected) => Assert.Equal(expected, At(date).Style0001());
}
