using Varnholt.Core;

namespace Varnholt.Analytics;

/// <summary>A hook for custom dimensions, which the A/B tests report their variants to; it sends nothing.</summary>
public class GDimensionSetter : Gear<Analytics>
{
    public void Set(int index, string dimension)
    {
    }
}
