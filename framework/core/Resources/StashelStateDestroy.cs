namespace Varnholt.Core;

/// <summary>The handles stay cached: their holders may still read them.</summary>
public class StashelStateDestroy : SemiSingletonStateDestroy<Stashel>
{
    protected override void EnterSemiSingleton()
    {
    }
}
