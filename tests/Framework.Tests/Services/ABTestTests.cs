/*
 * Tests how A/B variants are drawn, kept and forced, and when the ads test lets an interstitial
 * show. A test passes its test definitions to ServicesScene.Start, then reads the outcome through
 * gears and, where persistence matters, from the preference store. Handing one store to several
 * starts plays the part of later launches. Seeds, saved counters and scene hooks go into the
 * register callback, because they have to be in place before the modules set themselves up. Timer
 * checks move scene.Clock by hand, while ad loading and object destruction need host steps.
 */
using Engine;
using Varnholt.ABTest;
using Varnholt.Core;
using Varnholt.Core.Timers;
using Varnholt.HyperCasual;
using Varnholt.Services.Ads;
using Random = Engine.Random;
using Timer = Varnholt.Core.Timers.Timer;

namespace Framework.Tests.Services;

public class ABTestTests
{
    /// <summary>
    /// The key is the MD5 of the test name with its number padded to four digits. It is spelled out
    /// here so that a change of format, which would orphan variants already stored, makes these
    /// tests fail.
    /// </summary>
    static readonly string StageKey3 = Hash.ComputeMD5("ab_test_stage_0003");

    /// <summary>
    /// Answers -1 for a missing key, a value no valid variant index has, so comparing with 0 or
    /// more also proves that something was written.
    /// </summary>
    static int Stored(IPrefsStore store, string key) => store.TryGet(key, out var value) ? value.IntValue : -1;

    /// <summary>
    /// Variants are the one-stage orders [1], [2] and [3], so index i must give the stage order [i
    /// + 1]; a draw of 2 gives [3]. The seed only makes the draw repeatable, and the test accepts
    /// any of the three.
    /// </summary>
    [Fact]
    public void A_variant_is_drawn_and_stored_once_and_every_later_start_reads_it_back_even_if_the_test_grows()
    {
        var store = new MemoryPrefsStore();
        int drawn;
        using (var first = ServicesScene.Start(ServicesScene.Tests(ServicesScene.StageTest(3, [1], [2], [3])), store: store, register: () => Random.InitState(7)))
        {
            drawn = Stored(store, StageKey3);
            Assert.InRange(drawn, 0, 2);
            Assert.Equal(drawn, ServicesScene.Gear<GSetGetABTestData>().Get<ABTestDataStage>().IndexDimension);
            Assert.Equal([drawn + 1], ServicesScene.Gear<GABTestStage>().GetStageOrder());
        }

        // Each start now offers five variants under a different seed. A redraw could match the
        // first result by chance once, but hardly five times, so equality here means the stored
        // index was read.
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            using var later = ServicesScene.Start(ServicesScene.Tests(ServicesScene.StageTest(3, [1], [2], [3], [4], [5])), store: store,
                register: () => Random.InitState(seed));
            Assert.Equal(drawn, ServicesScene.Gear<GSetGetABTestData>().Get<ABTestDataStage>().IndexDimension);
            Assert.Equal(drawn, Stored(store, StageKey3));
        }
    }

    [Fact]
    public void A_new_test_number_draws_under_its_own_key_and_a_single_variant_is_always_the_first()
    {
        var store = new MemoryPrefsStore();
        // A variant left by test 3 must not answer for test 4. As 0 is also the expected index,
        // the checks on the new key below are what tell the two apart.
        store.Set(StageKey3, PrefValue.Of(0));

        using var scene = ServicesScene.Start(ServicesScene.Tests(ServicesScene.StageTest(4, [9])), store: store);

        Assert.Equal(Hash.ComputeMD5("ab_test_stage_0004"), ServicesScene.Gear<GSetGetABTestData>().Get<ABTestDataStage>().PpKey);
        Assert.Equal(0, Stored(store, Hash.ComputeMD5("ab_test_stage_0004")));
        Assert.Equal([9], ServicesScene.Gear<GABTestStage>().GetStageOrder());
    }

    /// <summary>
    /// With two variants the valid indexes are 0 and 1: 5 lies past the end, as after a test has
    /// shrunk, and -1 lies below the start.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_stored_variant_the_test_no_longer_holds_is_drawn_again_and_stored(int stale)
    {
        var store = new MemoryPrefsStore();
        store.Set(StageKey3, PrefValue.Of(stale));

        using var scene = ServicesScene.Start(ServicesScene.Tests(ServicesScene.StageTest(3, [1], [2])), store: store);

        var index = ServicesScene.Gear<GSetGetABTestData>().Get<ABTestDataStage>().IndexDimension;
        Assert.InRange(index, 0, 1);
        Assert.Equal(index, Stored(store, StageKey3));
        Assert.Equal([index + 1], ServicesScene.Gear<GABTestStage>().GetStageOrder());
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void A_forced_variant_is_stored_and_one_outside_the_test_is_an_argument_error_that_stores_nothing()
    {
        var store = new MemoryPrefsStore();
        // Storing 0 fixes the starting variant, so SetIndex(1) is a real change and not a lucky
        // draw.
        store.Set(StageKey3, PrefValue.Of(0));
        using var scene = ServicesScene.Start(ServicesScene.Tests(ServicesScene.StageTest(3, [1], [2])), store: store);
        var stage = ServicesScene.Gear<GABTestStage>();

        stage.SetIndex(1);
        Assert.Equal([2], stage.GetStageOrder());
        Assert.Equal(1, Stored(store, StageKey3));

        // Two variants make 2 the first index past the end. The range check has to come before any
        // assignment, or the order and stored index compared below would already have changed.
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.SetIndex(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.SetIndex(-1));
        Assert.Equal([2], stage.GetStageOrder());
        Assert.Equal(1, Stored(store, StageKey3));
    }

    // Settings of one ShowConfig, the cleared levels, results counted, whole seconds of the total and in-game timers,
    // and what the result and in-game rules answer.
    public static TheoryData<ShowConfig, int, int, double, double, bool, bool> Rules => new()
    {
        { new() { NumStagesStartAds = 3, CountResultInterval = 1, TimeInGameOnlyInterval = 1 }, 3, 5, 100, 100, false, false },
        { new() { NumStagesStartAds = 3, CountResultInterval = 1, TimeInGameOnlyInterval = 1 }, 0, 5, 100, 100, false, false },
        { new() { NumStagesStartAds = 3, CountResultInterval = 1, TimeInGameOnlyInterval = 1 }, 4, 5, 100, 100, true, true },
        { new() { CountResultInterval = 3 }, 0, 2, 0, 0, false, false },
        { new() { CountResultInterval = 3 }, 0, 3, 0, 0, true, false },
        { new() { TimeResultInterval = 60 }, 0, 99, 59.9, 0, false, false },
        { new() { TimeResultInterval = 60 }, 0, 0, 60, 0, true, false },
        { new() { TimeResultInterval = 59.5f }, 0, 0, 59.9, 0, false, false },
        { new() { TimeInGameOnlyInterval = 30 }, 0, 0, 0, 29.99, false, false },
        { new() { TimeInGameOnlyInterval = 30 }, 0, 0, 0, 30, false, true },
        { new() { TimeInGameInterval = 60, TimeInGameNoAds = 10 }, 0, 0, 100, 10.5, false, false },
        { new() { TimeInGameInterval = 60, TimeInGameNoAds = 10 }, 0, 0, 100, 11, false, true },
        { new() { TimeInGameInterval = 60, TimeInGameNoAds = 10 }, 0, 0, 59.9, 11, false, false },
        { new() { TimeInGameInterval = 0, TimeInGameNoAds = -1 }, 0, 0, 100, 100, false, false },
        { new() { TimeInGameOnlyInterval = -5, TimeInGameInterval = 20, TimeInGameNoAds = 0 }, 0, 0, 20, 1, false, true },
    };

    /// <summary>
    /// Elapsed time is cut to whole seconds before the comparison: 59.9 counts as 59 and misses an
    /// interval of 59.5. Intervals are reached at equality (60 against 60), while cleared levels
    /// must exceed NumStagesStartAds (3 fails, 4 passes) and in-game time must exceed
    /// TimeInGameNoAds (10.5 counts as 10 and fails, 11 passes). An interval of zero or below
    /// switches its rule off, so -5 falls through to the next rule.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void The_rules_answer_in_order_with_whole_seconds_against_the_float_settings(ShowConfig config, int level, int results,
        double totalSeconds, double inGameSeconds, bool result, bool inGame)
    {
        using var scene = ServicesScene.Start(ServicesScene.Tests());
        var generate = V.Domain<Tempra>()!.Gear<GGenerateTimer>()!;
        Timer total = generate.Generate(StopFlags.None), played = generate.Generate(StopFlags.None);
        // The total timer starts first and the in-game timer joins later, so both end on the row's
        // values: for 100 and 10.5 the clock moves 89.5, then 10.5. Where the total is the
        // smaller, as with 0 and 30, the first move is -30.
        total.Start();
        scene.Clock.Advance(totalSeconds - inGameSeconds);
        played.Start();
        scene.Clock.Advance(inGameSeconds);

        Assert.Equal((result, inGame), (config.CanShowResult(level, results, total), config.CanShowInGame(level, total, played)));
    }

    /// <summary>
    /// The count is compared as "at least three", not "every multiple of three": the third result
    /// finds no loaded ad, so the fourth still qualifies and shows it. Only a shown ad resets the
    /// count and timers.
    /// </summary>
    [Fact]
    public void Every_third_result_asks_for_an_interstitial_until_one_shows_and_then_the_count_and_both_timers_start_over()
    {
        using var scene = ServicesScene.Start(ServicesScene.Tests(ServicesScene.AdsTest(1, new ShowConfig { CountResultInterval = 3, TimeInGameOnlyInterval = 5 })),
            register: () => PlayerPrefs.SetInt(HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS, 4));
        var ads = ServicesScene.Gear<GABTestAds>();
        var data = ServicesScene.Gear<GSetGetABTestData>().Get<ABTestDataAds>();
        var interstitial = ServicesScene.Ads.Gear<IGInterstitial>()!;
        Assert.True(ServicesScene.Ads.HasGear<GInterstitialHelper>() && ServicesScene.Ads.HasGear<GRewardBasedVideoHelper>());

        // The in-game timer waits for the first reset: no in-game interstitial however long the game runs.
        V.Domain<Tempra>()!.Gear<GSetStopFlags>()!.Clear(StopFlags.NotPlayingGame);
        scene.Clock.Advance(100);
        ads.ShowInGame();
        Assert.Equal((0, 100), (data.TimerInGame.TimeElapsed(), data.TimerTotal.TimeElapsed()));
        Assert.Equal(AdState.None, interstitial.AdStateCurrent);

        ads.ShowResult();
        ads.ShowResult();
        Assert.Equal(AdState.None, interstitial.AdStateCurrent);
        // The third result asks; the interstitial is not loaded, so none shows, a load starts and the count goes on.
        ads.ShowResult();
        Assert.Equal((3, AdState.Ready), (data.CountResult, interstitial.AdStateCurrent));
        ads.ShowResult();

        Assert.Equal(0, data.CountResult);
        Assert.Equal((0, 0), (data.TimerTotal.TimeElapsed(), data.TimerInGame.TimeElapsed()));
        // Six seconds pass the in-game interval of 5, now that the reset has started that timer.
        scene.Clock.Advance(6);
        Assert.Equal((6, 6), (data.TimerTotal.TimeElapsed(), data.TimerInGame.TimeElapsed()));
        // These frames let the shown interstitial finish and the next one become ready; ShowInGame
        // needs a ready one to show.
        scene.Host.Step(3);
        Assert.Equal(AdState.Ready, interstitial.AdStateCurrent);
        ads.ShowInGame();
        Assert.Equal(0, data.TimerInGame.TimeElapsed());
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void The_ads_test_shares_an_interstitial_helper_the_boot_scene_added_and_the_tests_after_it_are_set_up()
    {
        GInterstitialHelper? bootHelper = null;
        using var scene = ServicesScene.Start(
            ServicesScene.Tests(ServicesScene.AdsTest(1, new ShowConfig()), ServicesScene.StageTest(1, [4])),
            register: () => SceneManager.SceneLoaded += loaded =>
            {
                // SceneLoaded is raised for other scenes too, so the name check keeps the helper
                // from being added more than once.
                if (loaded.Name != "First")
                    return;
                V.Domain<Varnholt.Services.Ads.Ads>()!.AddGear<GInterstitialHelper>();
                bootHelper = V.Domain<Varnholt.Services.Ads.Ads>()!.Gear<GInterstitialHelper>();
            });

        Assert.Same(bootHelper, ServicesScene.Ads.Gear<GInterstitialHelper>());
        Assert.True(ServicesScene.Ads.HasGear<GRewardBasedVideoHelper>());
        Assert.True(ServicesScene.AB!.HasGear<GABTestAds>());
        // The stage test is listed after the ads test, so its answer proves that set-up went on
        // past the helper that already existed.
        Assert.Equal([4], ServicesScene.Gear<GABTestStage>().GetStageOrder());
        scene.Host.AssertNoErrors();

    }

    /// <summary>
    /// The duplicate gear surfaces as a logged ArgumentException and not as a throw from Start. The
    /// first test's gear stays usable, here with order [1].
    /// </summary>
    [Fact]
    public void A_second_test_of_one_class_ends_the_set_up_on_the_duplicate_and_the_module_still_goes_down_cleanly()
    {
        var scene = ServicesScene.Start(ServicesScene.Tests(ServicesScene.StageTest(1, [1]), ServicesScene.StageTest(2, [2])));

        Assert.Contains(scene.Host.TakeErrors(), e => e.Contains(nameof(ArgumentException)));
        Assert.Equal([1], ServicesScene.Gear<GABTestStage>().GetStageOrder());
        // The reference is taken before the destroy, because the domain can no longer be looked up
        // once it has gone.
        var ab = ServicesScene.AB!;

        Engine.Object.Destroy(ab.GoSelf);
        scene.Host.Step();

        Assert.False(V.HasDomain<ABTest>());
        Assert.False(ab.HasGear<GABTestStage>() || ab.HasGear<GSetGetABTestData>());
        scene.Dispose();
    }
}
