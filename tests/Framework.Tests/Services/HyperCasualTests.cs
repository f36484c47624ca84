/*
 * Tests the game's progress, stage loading, rewards and currency, all of which rest on counters
 * kept in preferences. Start launches the services with one fixed stage order, and register writes
 * the saved counters beforehand, as an earlier session would have left them. The tests then act
 * through gears and compare the state in memory with the stored value, since the two must change
 * together. Stage loading also needs host steps, because it runs as a coroutine.
 */
using Engine;
using Varnholt.Core;
using Varnholt.HyperCasual;

namespace Framework.Tests.Services;

public class HyperCasualTests
{
    static readonly string[] Keys =
        [HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS, HyperCasualDef.PP_KEY_IN_GAME_CURRENCY, HyperCasualDef.PP_KEY_NUM_STARS_EARNED, HyperCasualDef.PP_KEY_NUM_KEYS_EARNED];

    /// <summary>
    /// A single variant leaves nothing to chance, so every test plays the order 3, 1, 2 unless it
    /// never asks for a stage.
    /// </summary>
    static ServicesScene Start(HyperCasualSettings? settings = null, IPrefsStore? store = null, Action? register = null) =>
        ServicesScene.Start(ServicesScene.Tests(ServicesScene.StageTest(1, [3, 1, 2])), settings, store, register);

    [Fact]
    public void A_fresh_installation_stores_zero_counters_at_the_ready_step_and_shows_level_one()
    {
        var store = new MemoryPrefsStore();
        using var scene = Start(store: store);

        // The store is asked directly, because a default of 0 from a plain read could hide a key
        // that was never written.
        Assert.All(Keys, key => Assert.True(store.TryGet(key, out var value) && value.Kind == PrefKind.Int && value.IntValue == 0, key));
        Assert.Equal(Hash.ComputeMD5("num_keys_earned"), HyperCasualDef.PP_KEY_NUM_KEYS_EARNED);
        Assert.Equal("1", ServicesScene.Gear<GGenerateText>().GenerateDisplayLevel());
        Assert.Equal("LEVEL 1", ServicesScene.Gear<GGenerateText>().GenerateTitleLevel());
        Assert.Equal(1, ServicesScene.HyperCasual!.NumStagesInBlock);
        scene.Host.AssertNoErrors();
    }

    /// <summary>
    /// The position in the order is the cleared count modulo 3: 4 gives position 1 and so stage 1,
    /// and 5 gives position 2 and so stage 2. The title does not wrap, so 5 cleared levels read
    /// "LEVEL 6".
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Stage_0003")]
    [InlineData(1, 1, "Stage_0001")]
    [InlineData(4, 1, "Stage_0001")]
    [InlineData(5, 2, "Stage_0002")]
    public void The_stage_to_play_follows_the_stage_order_and_starts_over_after_its_last(int cleared, int stage, string sceneName)
    {
        using var scene = Start(register: () => PlayerPrefs.SetInt(HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS, cleared));

        Assert.Equal(stage, ServicesScene.Gear<GProgress>().GetPlayingStageNo());
        Assert.Equal(sceneName, ServicesScene.Gear<GGenerateText>().GenerateSceneNameLevel());
        Assert.Equal($"LEVEL {cleared + 1}", ServicesScene.Gear<GGenerateText>().GenerateTitleLevel());
    }

    [Fact]
    public void Clearing_and_forcing_stages_store_the_count_and_a_negative_stage_stores_nothing()
    {
        var store = new MemoryPrefsStore();
        using var scene = Start(store: store);
        var progress = ServicesScene.Gear<GProgress>();

        progress.GoNextStage();
        progress.GoNextStage();
        Assert.Equal(2, PlayerPrefs.GetInt(HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS));
        // The argument is stored unchanged as the number of cleared levels, so forcing 7 makes the
        // title level 8.
        progress.SetForceStage(7);
        Assert.Equal(7, PlayerPrefs.GetInt(HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS));

        // The refusal must come before either write, as both memory and preferences still hold 7
        // afterwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => progress.SetForceStage(-1));
        Assert.Equal(7, ServicesScene.HyperCasual!.NumClearedLevels);
        Assert.Equal(7, PlayerPrefs.GetInt(HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS));
    }

    [Fact]
    public void The_stage_scene_loads_beside_the_others_until_its_root_is_ready_and_unloads_by_name()
    {
        using var scene = Start(register: () =>
        {
            // One cleared level selects the second entry of 3, 1, 2, which is why the scene
            // registered next is Stage_0001.
            PlayerPrefs.SetInt(HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS, 1);
            SceneManager.Register("Stage_0001", _ => new GameObject("Stage").AddComponent<StageBehaviour>());
        });
        var stage = ServicesScene.Gear<GLoadStage>();
        Assert.Null(stage.Get<StageBehaviour>());
        var scenes = SceneManager.SceneCount;

        var load = V.StartCoroutine(() => stage.Load<StageBehaviour>());
        scene.Host.StepUntil(() => load.GetState() == CoroutineState.Complete, 30);

        var root = stage.Get<StageBehaviour>()!;
        Assert.True(root.CurrentBehaviourState >= BehaviourState.Ready);
        Assert.Equal("Stage_0001", ServicesScene.HyperCasual!.SceneNameLevel);
        Assert.Equal(scenes + 1, SceneManager.SceneCount);
        // A root of another type than the one asked for raises an exception; null is the answer
        // only while no stage is loaded.
        Assert.Throws<InvalidCastException>(() => stage.Get<VBehaviour>());

        stage.Unload();
        // The name is emptied at once, whereas the scene and its root are gone only after the
        // following steps.
        Assert.Equal("", ServicesScene.HyperCasual.SceneNameLevel);
        scene.Host.Step(2);
        Assert.Null(SceneManager.GetSceneByName("Stage_0001"));
        Assert.True(root.IsDestroyed);
        scene.Host.AssertNoErrors();
    }

    /// <summary>
    /// Thresholds are inclusive upper limits on misses: 0 misses meet the limit of 0 and give 3
    /// stars, 1 and 2 meet the limit of 2 and give 2, and anything above gives 1. With 4 stars
    /// saved, 2 misses end at 6.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(10, 1)]
    public void Stars_follow_the_miss_thresholds_and_are_collected_and_stored(int misses, int stars)
    {
        using var scene = Start(new HyperCasualSettings { Threshold3Stars = 0f, Threshold2Stars = 2f, NumArrRequiredForReward = [10, 5] },
            register: () => PlayerPrefs.SetInt(HyperCasualDef.PP_KEY_NUM_STARS_EARNED, 4));
        var reward = ServicesScene.Gear<GReward>();

        // More than a query: it also adds the stars to the total and stores it.
        reward.HowManyStarsCanUserGet(misses);

        Assert.Equal((stars, 4, 4 + stars), (reward.GetNumPossessionsForRewardInGame(RewardType.Star),
            reward.GetNumPossessionsForRewardPrevious(RewardType.Star), reward.GetNumPossessionsForReward(RewardType.Star)));
        Assert.Equal(4 + stars, PlayerPrefs.GetInt(HyperCasualDef.PP_KEY_NUM_STARS_EARNED));
    }

    /// <summary>
    /// A reward costs 10 stars or 5 keys, and reaching the cost exactly is enough. From 12 stars 2
    /// are left, from 10 none, and 9 are refused and kept.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Star, 12, true, 2)]
    [InlineData(RewardType.Star, 10, true, 0)]
    [InlineData(RewardType.Star, 9, false, 9)]
    [InlineData(RewardType.Key, 7, true, 2)]
    [InlineData(RewardType.Key, 4, false, 4)]
    public void A_reward_takes_one_rewards_worth_and_carries_the_excess_over(RewardType kind, int collected, bool received, int left)
    {
        using var scene = Start(new HyperCasualSettings { NumArrRequiredForReward = [10, 5] }, register: () =>
        {
            // The kind not under test starts at 1, so taking from the wrong counter would be
            // noticed.
            PlayerPrefs.SetInt(HyperCasualDef.PP_KEY_NUM_STARS_EARNED, kind == RewardType.Star ? collected : 1);
            PlayerPrefs.SetInt(HyperCasualDef.PP_KEY_NUM_KEYS_EARNED, kind == RewardType.Key ? collected : 1);
        });
        var reward = ServicesScene.Gear<GReward>();

        // Despite its name, a true answer also deducts the cost, so the call must be made just
        // once per reward.
        Assert.Equal(received, reward.CanReceiveReward(kind));

        Assert.Equal(left, reward.GetNumPossessionsForReward(kind));
        // Each kind keeps its own stored count.
        Assert.Equal(kind == RewardType.Star ? left : 1, PlayerPrefs.GetInt(HyperCasualDef.PP_KEY_NUM_STARS_EARNED));
        Assert.Equal(kind == RewardType.Key ? left : 1, PlayerPrefs.GetInt(HyperCasualDef.PP_KEY_NUM_KEYS_EARNED));
        scene.Host.AssertNoErrors();
    }

    /// <summary>
    /// The default settings give a required count of 0, which any number of stars would satisfy. It
    /// is therefore reported as an error and refused, and the 30 stars stay.
    /// </summary>
    [Fact]
    public void A_settings_asset_without_required_counts_starts_and_answers_no_reward_with_a_settings_error()
    {
        using var scene = Start(register: () => PlayerPrefs.SetInt(HyperCasualDef.PP_KEY_NUM_STARS_EARNED, 30));

        Assert.False(ServicesScene.Gear<GReward>().CanReceiveReward(RewardType.Star));

        Assert.Equal(30, ServicesScene.Gear<GReward>().GetNumPossessionsForReward(RewardType.Star));
        var error = Assert.Single(scene.Host.TakeErrors());
        Assert.Contains("NumArrRequiredForReward[Star] is 0", error);
    }

    [Fact]
    public void A_claim_pays_the_rate_times_the_pending_reward_once_and_a_second_claim_adds_nothing()
    {
        using var scene = Start(register: () =>
        {
            PlayerPrefs.SetInt(HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS, 6);
            PlayerPrefs.SetInt(HyperCasualDef.PP_KEY_IN_GAME_CURRENCY, 5);
        });
        var currency = ServicesScene.Gear<GCurrency>();
        var raised = new List<int>();
        using var _ = ServicesScene.HyperCasual!.VEvChangeCurrency.Subscribe(raised.Add);

        currency.SetTemp(10f);
        // Read before the claim, which sets it back to 0. It may be 12 or 13, so the later totals
        // are computed from it: 5 + 2 * 12 = 29 or 5 + 2 * 13 = 31.
        var pending = ServicesScene.HyperCasual.InGameCurrencyTemp;
        Assert.InRange(pending, 12, 13);
        currency.Claim(2);

        Assert.Equal([5 + 2 * pending], raised);
        Assert.Equal((5 + 2 * pending, 0), (ServicesScene.HyperCasual.InGameCurrency, ServicesScene.HyperCasual.InGameCurrencyTemp));
        Assert.Equal(5 + 2 * pending, PlayerPrefs.GetInt(HyperCasualDef.PP_KEY_IN_GAME_CURRENCY));
        // With nothing pending the total stays the same, yet the change event is raised again, so
        // subscribers must accept a repeated value.
        currency.Claim(2);
        Assert.Equal([5 + 2 * pending, 5 + 2 * pending], raised);

        // Spend does not stop at zero: 29 becomes -71 and 31 becomes -69, which is why even Has(0)
        // is false.
        currency.Spend(100);
        Assert.False(currency.Has(0));
        Assert.Equal(5 + 2 * pending - 100, PlayerPrefs.GetInt(HyperCasualDef.PP_KEY_IN_GAME_CURRENCY));
    }
}
