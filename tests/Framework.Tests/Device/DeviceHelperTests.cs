/*
 * Checks how the device helpers turn the platform and the hardware identifier into a category and
 * a model. Each test that depends on the platform or identifier sets them through the engine's
 * static setters after starting a test host. The remaining test pins the size of the iPhone table
 * and the numeric values of the enums.
 */
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Device;

public class DeviceHelperTests
{
    [Theory]
    [InlineData("iPhone10,6", DeviceModel.iPhoneX)]
    [InlineData("iPhone8,2", DeviceModel.iPhone6SPlus)]
    [InlineData("iPhone1,1", DeviceModel.iPhone)]
    [InlineData("iPhone12,8", DeviceModel.iPhoneSE2nd)]
    [InlineData("iPhone13,1", DeviceModel.iPhone12Mini)]
    [InlineData("iPhone13,4", DeviceModel.iPhone12ProMax)]
    [InlineData("iPhone13,5", DeviceModel.iPhoneEnd)]
    [InlineData("iphone10,6", DeviceModel.iPhoneEnd)]
    [InlineData("", DeviceModel.iPhoneEnd)]
    public void TheModelTableAnswersItsRowsAndTheEndMarkerForTheRest(string identifier, DeviceModel model)
    {
        using var host = new TestHost(_ => { });
        SystemInfo.SetDeviceModel(identifier);

        Assert.Equal(model, DeviceHelper.GetDeviceModel_iPhone());
    }

    [Fact]
    public void TheTableHasItsRowsAndNoneGivesAModelOutsideTheIPhoneRuns()
    {
        Assert.Equal(39, DeviceHelper.IPhoneModelDict.Count);
        // iPhoneEnd is the answer for a failed lookup, so a row holding it could not be told apart
        // from a missing one.
        Assert.DoesNotContain(DeviceHelper.IPhoneModelDict.Values, m => m is DeviceModel.Unknown or DeviceModel.iPad1 or DeviceModel.Android or DeviceModel.iPhoneEnd);
        // These numbers are fixed, so a new member must not shift them. iPhoneEnd is 1026 while
        // the iPhone 12 models lie at 1027 to 1030, so it is not an upper bound for iPhone values.
        Assert.Equal(
            [0, 1001, 1025, 1026, 1027, 1030, 2000, 1000000],
            new[]
            {
                DeviceModel.Unknown, DeviceModel.iPhone, DeviceModel.iPhoneSE2nd, DeviceModel.iPhoneEnd, DeviceModel.iPhone12Mini,
                DeviceModel.iPhone12ProMax, DeviceModel.iPad1, DeviceModel.Android,
            }.Select(m => (int)m));
        Assert.Equal([0, 1, 2, 3], Enum.GetValues<DeviceCategory>().Select(c => (int)c));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, DeviceCategory.Android, DeviceModel.Android, false, false)]
    [InlineData(RuntimePlatform.IPhone, DeviceCategory.iPhone, DeviceModel.iPhoneX, false, false)]
    [InlineData(RuntimePlatform.WindowsDesktop, DeviceCategory.Unknown, DeviceModel.Unknown, true, false)]
    [InlineData(RuntimePlatform.MacDesktop, DeviceCategory.Unknown, DeviceModel.Unknown, false, true)]
    [InlineData(RuntimePlatform.LinuxDesktop, DeviceCategory.Unknown, DeviceModel.Unknown, false, false)]
    public void CategoryModelAndPlatformFlagsFollowThePlatform(RuntimePlatform platform, DeviceCategory category, DeviceModel model, bool windows, bool mac)
    {
        using var host = new TestHost(_ => { });
        Application.SetPlatform(platform);
        // The identifier is set on every platform, yet only the iPhone row answers iPhoneX, which
        // shows that the platform is decided first. This is also a second identifier for that
        // model, beside iPhone10,6 above.
        SystemInfo.SetDeviceModel("iPhone10,3");

        Assert.Equal((category, model), (DeviceHelper.GetDeviceCategory(), DeviceHelper.GetDeviceModel()));
        Assert.Equal((windows, mac), (PlatformHelper.IsWindows, PlatformHelper.IsMac));
    }
}
