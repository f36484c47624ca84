using Varnholt.Core;

namespace Varnholt.ABTest;

/// <summary>The A/B-test module's domain: its settings and the running tests' assets by their class.</summary>
public class ABTest : ObjectDomain
{
    public ResourceHandler<ABTestSettings> Settings = null!;

    public Dictionary<Type, ABTestData> AbTestDataDict = null!;
}
