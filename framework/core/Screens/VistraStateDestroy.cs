/*
 * Adds no teardown of its own to the base destroy state.
 */
namespace Varnholt.Core;

public class VistraStateDestroy : SemiSingletonStateDestroy<Vistra>
{
    protected override void EnterSemiSingleton()
    {
    }
}
