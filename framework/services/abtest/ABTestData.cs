using System.Text.Json.Serialization;
using Engine;
using Varnholt.Core;

namespace Varnholt.ABTest;

/// <summary>
/// One test: its variants by name and, once the module has settled it, the variant in force. Loaded once and shared:
/// the module writes its run-time fields into the asset itself.
/// </summary>
[JsonDerivedType(typeof(ABTestDataAds), nameof(ABTestDataAds))]
[JsonDerivedType(typeof(ABTestDataStage), nameof(ABTestDataStage))]
public abstract class ABTestData : SettingsAsset
{
    /// <summary>The test's index; nothing but the analytics report reads it.</summary>
    public int IndexABTest;

    /// <summary>The test's number names its stored key, so a new number starts a new draw.</summary>
    public int NumTests;

    /// <summary>The variants' names; their number is the number of variants.</summary>
    public string[] NameArrDimension = [];

    [NonSerialized]
    public string PpKey = "";

    /// <summary>The variant in force, 0 to the number of variants minus one.</summary>
    [NonSerialized]
    public int IndexDimension;

    public abstract void AddGear(IBaseDomain domain);

    public abstract void RemoveGear(IBaseDomain domain);

    /// <summary>Whether every variant array of the test holds <paramref name="index"/>.</summary>
    internal bool HoldsVariant(int index) => index >= 0 && index < NameArrDimension.Length && index < VariantCount;

    /// <summary>The length of the test's own per-variant array.</summary>
    private protected abstract int VariantCount { get; }

    /// <summary>Undoes <see cref="Register{TGear}"/>, as far as it went: a test whose set-up failed is left as it is.</summary>
    private protected void Unregister<TGear, TData>(IBaseDomain domain) where TGear : class, IGear where TData : ABTestData
    {
        var registry = domain.Gear<GSetGetABTestData>()!;
        if (!registry.Holds(this))
            return;
        if (domain.HasGear<TGear>())
            domain.RemoveGear<TGear>();
        registry.Remove<TData>();
    }

    private protected void Register<TGear>(IBaseDomain domain, string readableNameFormat) where TGear : GABTest, new()
    {
        PpKey = Hash.ComputeMD5(string.Format(System.Globalization.CultureInfo.InvariantCulture, readableNameFormat, NumTests));
        domain.Gear<GSetGetABTestData>()!.Set(this);
        domain.AddGear<TGear>();
    }
}
