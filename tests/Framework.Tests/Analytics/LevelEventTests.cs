/*
 * Checks level events and play timers through the whole path, from the gears down to the files
 * written by the JSON-lines SDK. One manual clock drives the sink, the timers and the login
 * records, so advancing it both lengthens a game and decides which day's file an event lands in.
 * Starting the scene already writes login events, which come ahead of a test's own.
 */
using Engine;
using Varnholt.Analytics;
using Varnholt.Analytics.Sdk;
using Framework.Tests.Timers;
using Varnholt.Core;
using Varnholt.Core.Timers;

namespace Framework.Tests.Analytics;

/// <summary>Level events and play timers, with the events read back from the JSON-lines files.</summary>
public sealed class LevelEventTests : IDisposable
{
    /// <summary>
    /// One minute before midnight UTC, so that a game of 90 seconds ends on the next day.
    /// </summary>
    static readonly DateTimeOffset Evening = new(2024, 5, 1, 23, 59, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder and Dispose removes
    /// it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-analytics-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The file sink, the timers and the login records on one clock.</summary>
    AnalyticsScene Started(out JsonLinesAnalyticsSdk sdk)
    {
        var clock = new ManualClock { UtcNow = Evening };
        sdk = new JsonLinesAnalyticsSdk(folder, clock);
        return AnalyticsScene.Start(sdk, clock: clock);
    }

    static Tempra Timers => V.Domain<Tempra>()!;

    /// <summary>
    /// Keeps the file's order but drops user properties, which share the file with the events.
    /// </summary>
    static string[] Events(JsonLinesAnalyticsSdk sdk, DateOnly day) =>
        [.. sdk.Read(day).Where(l => l.Kind == AnalyticsLine.KIND_EVENT).Select(l => l.Name)];

    [Fact]
    public void LevelEventsCarryTheLevelPlusOneInAtLeastFourDigits()
    {
        using var scene = Started(out var sdk);
        var level = AnalyticsScene.Gear<GEventLevel>();

        level.SendStart(0);
        level.SendSuccess(9999);
        level.SendFailure(-1);
        level.SendSkip(41);

        // The level is raised by one, then padded: 9999 becomes 10000 and grows to five digits,
        // while -1 becomes 0000.
        Assert.Equal(["login", "login_total_times_1", "login_total_days_0", "login_elapsed_days_0",
            "level_start_0001", "level_success_10000", "level_failure_0000", "level_skip_0042"], Events(sdk, new DateOnly(2024, 5, 1)));
        var property = sdk.Read(new DateOnly(2024, 5, 1)).First();
        Assert.Equal((AnalyticsLine.KIND_USER_PROPERTY, "language", "Japanese"), (property.Kind, property.Name, property.Value));
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void AGameIsTimedWhilePlayedAndReportedAsASuccessEvenWhenSkippedEachDayInItsOwnFile()
    {
        using var scene = Started(out var sdk);
        var clock = scene.Clock;

        AnalyticsScene.Gear<GStart>().StartGame("Arrows", 2);
        Assert.Equal(StopFlags.PlayingGame, Timers.StopFlagsCurrent);
        clock.Advance(90);
        // Fetched before the finish, which takes the timer out of both the dictionary and the
        // timer list.
        var timer = AnalyticsScene.Module.TimerDict["Arrows"];
        Assert.Equal(90, timer.TimeElapsed());
        AnalyticsScene.Gear<GFinish>().FinishGameSuccess("Arrows", 2, didSkip: true);

        Assert.Empty(AnalyticsScene.Module.TimerDict);
        Assert.DoesNotContain(timer, Timers.TimerList);
        Assert.Equal(StopFlags.NotPlayingGame, Timers.StopFlagsCurrent);
        Assert.Equal("level_start_0003", Events(sdk, new DateOnly(2024, 5, 1))[^1]);
        // 23:59:00 plus 90 seconds is 00:00:30 on 2 May, so the success is in the second file. It
        // is reported as a success despite didSkip.
        Assert.Equal(["level_success_0003"], Events(sdk, new DateOnly(2024, 5, 2)));
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void APlayTimerStopsWithoutFocusWhileAnAdIsWatchedAndAfterAnotherGamesFinish()
    {
        using var scene = Started(out _);
        var clock = scene.Clock;
        var flags = Timers.Gear<GSetStopFlags>()!;
        AnalyticsScene.Gear<GStart>().StartGame("Arrows", 0);
        AnalyticsScene.Gear<GStart>().StartGame("Tile", 0);
        var timer = AnalyticsScene.Module.TimerDict["Arrows"];

        clock.Advance(2);
        Application.PostFocus(false);
        // A step follows each focus change so that it has taken effect before the clock moves.
        scene.Host.Step();
        clock.Advance(5);
        Application.PostFocus(true);
        scene.Host.Step();
        clock.Advance(1);
        flags.Set(StopFlags.WatchingAds);
        clock.Advance(5);
        flags.Clear(StopFlags.WatchingAds);
        clock.Advance(1);
        // The playing flag is shared by all games, so finishing Tile also stops the timer of
        // Arrows, which was not finished.
        AnalyticsScene.Gear<GFinish>().FinishGameFailure("Tile", 0);
        clock.Advance(5);

        // Only 2 + 1 + 1 seconds count; the three stretches of 5, without focus, during the ad and
        // after Tile's finish, do not.
        Assert.Equal(4, timer.TimeElapsed());
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void ANameTimedTwiceOrNotTimedIsTheDictionarysError()
    {
        using var scene = Started(out var sdk);
        AnalyticsScene.Gear<GStart>().StartGame("Arrows", 0);

        Assert.Throws<ArgumentException>(() => AnalyticsScene.Gear<GStart>().StartGame("Arrows", 0));
        Assert.Throws<KeyNotFoundException>(() => AnalyticsScene.Gear<GFinish>().FinishGameSuccess("Beat", 0, false));
        Assert.Throws<KeyNotFoundException>(() => AnalyticsScene.Gear<GFinish>().Remove("Beat"));
        // The failed calls threw before sending anything, so only the first start is on file.
        Assert.Equal(["level_start_0001"], Events(sdk, new DateOnly(2024, 5, 1)).Where(e => e.StartsWith("level")));
        scene.Host.AssertNoErrors();
    }
}
