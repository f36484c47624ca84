using Varnholt.Core;

namespace Varnholt.ABTest;

/// <summary>A stage test: its variants differ in the order of the hyper-casual module's stages.</summary>
public class ABTestDataStage : ABTestData
{
    public const string PP_KEY_FORMAT = "ab_test_stage_{0:0000}";

    /// <summary>One per variant.</summary>
    public StageOrder[] StageOrderArr = [];

    public override void AddGear(IBaseDomain domain) => Register<GABTestStage>(domain, PP_KEY_FORMAT);

    public override void RemoveGear(IBaseDomain domain) => Unregister<GABTestStage, ABTestDataStage>(domain);

    private protected override int VariantCount => StageOrderArr.Length;
}
