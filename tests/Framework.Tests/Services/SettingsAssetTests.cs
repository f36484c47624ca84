/*
 * Loads the A/B-test and hyper-casual settings by their resource paths in an otherwise empty
 * scene, and checks that their parallel arrays match in length and that repeated loads share one
 * instance.
 */
using Engine.Hosting;
using Varnholt.ABTest;
using Varnholt.HyperCasual;

namespace Framework.Tests.Services;

public class SettingsAssetTests
{
    [Fact]
    public void The_shipped_tests_load_once_as_their_own_kinds_and_every_holder_shares_the_same_mutable_instances()
    {
        using var host = new TestHost(_ => { });

        var settings = Engine.Resources.Load<ABTestSettings>(ABTestBehaviour.SETTINGS_PATH)!;

        var ads = Assert.IsType<ABTestDataAds>(settings.AbTestDataArr[0]);
        var stage = Assert.IsType<ABTestDataStage>(settings.AbTestDataArr[1]);
        Assert.Equal(ads.NameArrDimension.Length, ads.ShowConfigArr.Length);
        Assert.Equal(stage.NameArrDimension.Length, stage.StageOrderArr.Length);
        Assert.All(stage.StageOrderArr, order => Assert.NotEmpty(order.IntArrStageOrder));
        // The loaded data is mutable and shared: a second Load returns this same object, so a
        // count written here is seen by whoever loads the settings later.
        ads.CountResult = 5;
        Assert.Same(ads, Engine.Resources.Load<ABTestSettings>(ABTestBehaviour.SETTINGS_PATH)!.AbTestDataArr[0]);

        var hyperCasual = Engine.Resources.Load<HyperCasualSettings>(HyperCasualBehaviour.SETTINGS_PATH)!;
        Assert.All(hyperCasual.NumArrRequiredForReward, required => Assert.True(required > 0));
        // Max serves as the count of reward kinds, so a kind added before it needs its own entry
        // in the array.
        Assert.Equal((int)RewardType.Max, hyperCasual.NumArrRequiredForReward.Length);
        host.AssertNoErrors();
    }
}
