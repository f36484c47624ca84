/*
 * A state of a domain; BaseDomain calls SetDomain right after constructing it, while the state is
 * still pending.
 */
namespace Varnholt.Core;

public interface IBaseState
{
    void SetDomain(BaseDomain domain);

    void Enter();

    void Exit();
}
