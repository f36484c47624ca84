/*
 * Covers what analytics keeps in PlayerPrefs: login dates and counts, open and skin counters, and
 * the dormant period calculation. Starting the scene performs the first login; later ones are made
 * by moving the clock and calling the login gear's Send again. Dates are stored as text in the
 * current culture, which AnalyticsScene pins, so the expected strings depend on the culture given
 * to Start.
 */
using System.Globalization;
using Engine;
using Varnholt.Analytics;
using Varnholt.Analytics.Sdk;
using Framework.Tests.Timers;
using Varnholt.Core;

namespace Framework.Tests.Analytics;

public class LoginRecordTests
{
    /// <summary>
    /// Ten minutes before midnight UTC: 5 minutes later is the same day, 11 minutes later the next.
    /// </summary>
    static readonly DateTimeOffset FirstStart = new(2024, 5, 1, 23, 50, 0, TimeSpan.Zero);

    static int Stored(string key) => PlayerPrefs.GetInt(key);

    [Fact]
    public void TheFirstStartStoresOneDateTwiceCountsOneOpenAndSendsTheLoginEvents()
    {
        var sdk = new ScriptedAnalyticsSdk();
        using var scene = AnalyticsScene.Start(sdk, clock: new ManualClock { UtcNow = FirstStart });

        Assert.Equal(["login", "login_total_times_1", "login_total_days_0", "login_elapsed_days_0"], sdk.Events);
        var text = FirstStart.UtcDateTime.ToString("G", CultureInfo.GetCultureInfo("ja-JP"));
        // The first start has no earlier login, so both keys hold the same moment.
        Assert.Equal((text, text), (PlayerPrefs.GetString(VDef.PP_KEY_FIRST_LOGIN_DATE), PlayerPrefs.GetString(VDef.PP_KEY_LAST_LOGIN_DATE)));
        Assert.Equal("2024/05/01 23:50:00", text);
        Assert.Equal((1, 0), (Stored(VDef.PP_KEY_APPLICATION_OPEN_COUNT), Stored(VDef.PP_KEY_LOGIN_TOTAL_DAYS)));
        Assert.Equal(Hash.ComputeMD5("login_total_days"), VDef.PP_KEY_LOGIN_TOTAL_DAYS);
        Assert.True(sdk.IsCollectionEnabled);
        Assert.Equal("Japanese", sdk.UserProperties["language"]);
        scene.Host.AssertNoErrors();
    }

    /// <summary>Later starts after the first, each this many minutes after the one before, and the days and events they give.</summary>
    [Theory]
    [InlineData(new[] { 5.0 }, 2, 0, "login_elapsed_days_0")]
    [InlineData(new[] { 11.0 }, 2, 1, "login_elapsed_days_1")]
    [InlineData(new[] { 5.0, 7.0 * 24 * 60 }, 3, 1, "login_elapsed_days_7")]
    [InlineData(new[] { 11.0, -2 * 24 * 60.0 }, 3, 1, "login_elapsed_days_-1")]
    [InlineData(new[] { 11.0, 1.0, 24 * 60.0 }, 4, 2, "login_elapsed_days_2")]
    public void TotalDaysGrowByOneOnALaterUtcDayHoweverManyDaysPassedAndNeverForAnEarlierDate(double[] minutesApart, int opens, int totalDays, string elapsedEvent)
    {
        // In the last row the logins fall at 00:01 and 00:02 on 2 May, then 00:02 on 3 May. The
        // middle one adds no day, giving 2 in total. In the row that goes back two days, the date
        // is 30 April: elapsed is -1, and the total keeps its 1.
        var sdk = new ScriptedAnalyticsSdk();
        using var scene = AnalyticsScene.Start(sdk, clock: new ManualClock { UtcNow = FirstStart });

        foreach (var minutes in minutesApart)
        {
            scene.Clock.UtcNow = scene.Clock.UtcNow.AddMinutes(minutes);
            // Cleared on each pass, so only the last login's events are compared.
            sdk.Events.Clear();
            AnalyticsScene.Gear<GEventLogin>().Send();
        }

        Assert.Equal(["login", $"login_total_times_{opens}", $"login_total_days_{totalDays}", elapsedEvent], sdk.Events);
        Assert.Equal(scene.Clock.UtcNow.UtcDateTime.ToString(CultureInfo.CurrentCulture), PlayerPrefs.GetString(VDef.PP_KEY_LAST_LOGIN_DATE));
        scene.Host.AssertNoErrors();
    }

    /// <summary>
    /// From 31 December 2023 to 1 May 2024 is 1 + 31 + 29 + 31 + 30 = 122 days. The round-trip text
    /// must stay in UTC, as a shift to local time could move 23:00 into the next day.
    /// </summary>
    [Theory]
    [InlineData("12/31/2023 11:00:00 PM", "login_elapsed_days_122", 1)]
    [InlineData("2023-12-31T23:00:00.0000000Z", "login_elapsed_days_122", 1)]
    [InlineData("not a date", "login_elapsed_days_0", 0)]
    public void DatesTheCultureCannotReadAreReadInTheInvariantOrRoundTripFormElseCountAsNow(string stored, string elapsed, int totalDays)
    {
        var sdk = new ScriptedAnalyticsSdk();
        using var scene = AnalyticsScene.Start(sdk, "de-DE", new ManualClock { UtcNow = FirstStart });
        // Written after the start, which has already stored its own dates under these keys.
        PlayerPrefs.SetString(VDef.PP_KEY_FIRST_LOGIN_DATE, stored);
        PlayerPrefs.SetString(VDef.PP_KEY_LAST_LOGIN_DATE, stored);
        sdk.Events.Clear();

        AnalyticsScene.Gear<GEventLogin>().Send();

        Assert.Equal(elapsed, sdk.Events[3]);
        Assert.Equal(totalDays, Stored(VDef.PP_KEY_LOGIN_TOTAL_DAYS));
        Assert.Equal("01.05.2024 23:50:00", PlayerPrefs.GetString(VDef.PP_KEY_LAST_LOGIN_DATE));
        // The first date is left as it was, even when unreadable, while the last is rewritten in
        // the German form.
        Assert.Equal(stored, PlayerPrefs.GetString(VDef.PP_KEY_FIRST_LOGIN_DATE));
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void OpenAndSkinCountersAreStoredUnderTheDigestOfTheirNamesAndSendNothing()
    {
        var sdk = new ScriptedAnalyticsSdk();
        using var scene = AnalyticsScene.Start(sdk);
        // Drops the login events sent by the start, so the final check sees only what the counters
        // send.
        sdk.Events.Clear();

        for (var i = 0; i < 3; i++)
            AnalyticsScene.Gear<GEventOpen>().SendOpen("x");
        AnalyticsScene.Gear<GEventSkin>().SendUnlock("x");

        Assert.Equal((3, 1), (Stored(Hash.ComputeMD5("Event_Open_Header_x")), Stored(Hash.ComputeMD5("Event_Skin_Unlock_Header_x"))));
        Assert.Empty(sdk.Events);
        scene.Host.AssertNoErrors();
    }

    /// <summary>
    /// The gap is 1 h 30 min 59 s: 5459 seconds, 90 whole minutes, 1 whole hour. Day, month and
    /// year instead count calendar boundaries crossed, so each gives 1 for this short gap over New
    /// Year.
    /// </summary>
    [Theory]
    [InlineData(PeriodType.Secound, 5459)]
    [InlineData(PeriodType.Minute, 90)]
    [InlineData(PeriodType.Hour, 1)]
    [InlineData(PeriodType.Day, 1)]
    [InlineData(PeriodType.Month, 1)]
    [InlineData(PeriodType.Year, 1)]
    public void TheDormantPeriodCountsWholeUnitsOrCalendarSteps(PeriodType unit, int expected) =>
        Assert.Equal(expected, AnalyticsDef.CalcDormantPeriod(new DateTime(2025, 1, 1, 0, 30, 59), new DateTime(2024, 12, 31, 23, 0, 0), unit));

    /// <summary>
    /// A value outside the units is refused with an exception even though both dates are valid; the
    /// message is compared in full.
    /// </summary>
    [Fact]
    public void AnUnknownPeriodTypeIsAnInvalidOperation() =>
        Assert.Equal("指定された PeriodType は存在しません.",
            Assert.Throws<InvalidOperationException>(() => AnalyticsDef.CalcDormantPeriod(DateTime.UtcNow, DateTime.UtcNow, (PeriodType)6)).Message);
}
