using Engine;

namespace Varnholt.ABTest;

/// <summary>The settings asset "ABTest/ABTestSettings": the tests, in the order they are set up.</summary>
public class ABTestSettings : SettingsAsset
{
    public ABTestData[] AbTestDataArr = [];
}
