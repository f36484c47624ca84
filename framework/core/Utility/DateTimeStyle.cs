/*
 * Formats a date to the minute with zero-padded fields, such as 2024/03/05 07:09.
 */
namespace Varnholt.Core;

public static class DateTimeStyle
{
    public static string Style0001(this DateTime dateTime) =>
        string.Format("{0}/{1:00}/{2:00} {3:00}:{4:00}", dateTime.Year, dateTime.Month, dateTime.Day, dateTime.Hour, dateTime.Minute);
}
