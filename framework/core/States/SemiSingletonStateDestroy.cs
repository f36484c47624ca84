/*
 * The module's own teardown runs before the hub drops the domain; the base removes the gears after
 * both.
 */
namespace Varnholt.Core;

public abstract class SemiSingletonStateDestroy<T> : DomainStateDestroy<T> where T : ObjectDomain
{
    protected override void EnterDomain()
    {
        EnterSemiSingleton();
        V.RemoveDomain<T>();
    }

    protected abstract void EnterSemiSingleton();
}
