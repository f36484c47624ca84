/*
 * Adds no teardown of its own to the base destroy state.
 */
namespace Varnholt.Core.Sound;

public class SonellStateDestroy : SemiSingletonStateDestroy<Sonell>
{
    protected override void EnterSemiSingleton()
    {
    }
}
