using System.Globalization;
using Engine;
using Varnholt.Analytics.Sdk;
using Varnholt.Core;
using Varnholt.Core.Timers;

namespace Varnholt.Analytics;

/// <summary>
/// The login records of the installation and their events. Dates are stored as the current culture's general
/// date-and-time text of a UTC time; calendar days end at midnight UTC.
/// </summary>
public class GEventLogin : Gear<Analytics>
{
    public const string LOGIN_TOTAL_TIMES_HEADER = "login_total_times_";
    public const string LOGIN_TOTAL_DAYS_HEADER = "login_total_days_";
    public const string LOGIN_ELAPSED_DAYS_HEADER = "login_elapsed_days_";

    const DateTimeStyles UtcText = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public DateTime CurrentLogin;
    public DateTime LastLogin;
    public DateTime FirstLogin;

    public void Send()
    {
        Setup();
        SendLogin();
        SendTotalTimes();
        SendTotalDays();
        SendElapsedDays();
    }

    public void Setup()
    {
        // The timers' clock, so that one time source drives both.
        CurrentLogin = (V.Domain<Tempra>()?.Clock ?? TimeProvider.System).GetUtcNow().UtcDateTime;
        if (!PlayerPrefs.HasKey(VDef.PP_KEY_FIRST_LOGIN_DATE))
            PlayerPrefs.SetString(VDef.PP_KEY_FIRST_LOGIN_DATE, DateText(CurrentLogin));
        FirstLogin = ParseDate(PlayerPrefs.GetString(VDef.PP_KEY_FIRST_LOGIN_DATE));
        LastLogin = PlayerPrefs.HasKey(VDef.PP_KEY_LAST_LOGIN_DATE) ? ParseDate(PlayerPrefs.GetString(VDef.PP_KEY_LAST_LOGIN_DATE)) : CurrentLogin;
        PlayerPrefs.SetString(VDef.PP_KEY_LAST_LOGIN_DATE, DateText(CurrentLogin));
        PlayerPrefs.SetInt(VDef.PP_KEY_APPLICATION_OPEN_COUNT,
            PlayerPrefs.HasKey(VDef.PP_KEY_APPLICATION_OPEN_COUNT) ? PlayerPrefs.GetInt(VDef.PP_KEY_APPLICATION_OPEN_COUNT) + 1 : 1);
        if (!PlayerPrefs.HasKey(VDef.PP_KEY_LOGIN_TOTAL_DAYS))
            PlayerPrefs.SetInt(VDef.PP_KEY_LOGIN_TOTAL_DAYS, 0);
        else if (CurrentLogin.CompareDay(LastLogin) > 0)
            PlayerPrefs.SetInt(VDef.PP_KEY_LOGIN_TOTAL_DAYS, PlayerPrefs.GetInt(VDef.PP_KEY_LOGIN_TOTAL_DAYS) + 1);
        PlayerPrefs.Save();
    }

    public void SendLogin() => Domain.LogEvent(AnalyticsSdk.Current.EventLogin);

    public void SendTotalTimes() => Domain.LogEvent(LOGIN_TOTAL_TIMES_HEADER + Plain(PlayerPrefs.GetInt(VDef.PP_KEY_APPLICATION_OPEN_COUNT)));

    public void SendTotalDays() => Domain.LogEvent(LOGIN_TOTAL_DAYS_HEADER + Plain(PlayerPrefs.GetInt(VDef.PP_KEY_LOGIN_TOTAL_DAYS)));

    public void SendElapsedDays() => Domain.LogEvent(LOGIN_ELAPSED_DAYS_HEADER + Plain(CurrentLogin.CompareDay(FirstLogin)));

    static string DateText(DateTime utc) => utc.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>
    /// A text the current culture cannot read (the device's culture changed since it was written) is read as the
    /// invariant culture's or the round-trip form; failing that, it counts as now.
    /// </summary>
    DateTime ParseDate(string text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, UtcText, out var date)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, UtcText, out date)
            ? date
            : CurrentLogin;

    static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);
}
