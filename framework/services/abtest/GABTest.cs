using Engine;
using Varnholt.Analytics;
using Varnholt.Core;
using Random = Engine.Random;

namespace Varnholt.ABTest;

/// <summary>The base of the test gears: settles the installation's variant of a test once and for good.</summary>
public abstract class GABTest : Gear<ABTest>
{
    /// <summary>
    /// Draws a variant when none is stored, or when the stored one is no longer in the test (its arrays shrank), then
    /// always takes the stored one and reports it to the analytics module.
    /// </summary>
    public void SetDimension(ABTestData data)
    {
        if (PlayerPrefs.HasKey(data.PpKey) && !data.HoldsVariant(PlayerPrefs.GetInt(data.PpKey)))
        {
            Deb.LogWarning($"The stored variant {PlayerPrefs.GetInt(data.PpKey)} of {data.GetType().Name} {data.NumTests} is not in the test any more: drawn again.");
            PlayerPrefs.DeleteKey(data.PpKey);
        }
        if (!PlayerPrefs.HasKey(data.PpKey))
        {
            data.IndexDimension = Random.Range(0, data.NameArrDimension.Length);
            PlayerPrefs.SetInt(data.PpKey, data.IndexDimension);
            PlayerPrefs.Save();
        }
        data.IndexDimension = PlayerPrefs.GetInt(data.PpKey);
        var analytics = V.Domain<Analytics.Analytics>() ?? throw new InvalidOperationException("The A/B tests report their variants to the analytics module.");
        analytics.Gear<GDimensionSetter>()!.Set(data.IndexABTest, data.NameArrDimension[data.IndexDimension]);
    }
}
