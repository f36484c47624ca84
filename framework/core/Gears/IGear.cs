/*
 * Root gear contract: Enter attaches to a domain, Exit detaches, and Keys lists the gear's class
 * and its more specific gear interfaces.
 */
namespace Varnholt.Core;

public interface IGear
{
    IReadOnlyList<Type> Keys { get; }

    void Enter(IBaseDomain domain);

    void Exit();
}
