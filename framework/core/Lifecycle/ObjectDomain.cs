using Engine;

namespace Varnholt.Core;

/// <summary>The base of every concrete domain: bound to the scene object of its component.</summary>
public abstract class ObjectDomain : BaseDomain
{
    public GameObject GoSelf = null!;

    /// <summary>Set by the Awake state; other modules wait on it for this module's lifecycle.</summary>
    public IDomainBehaviour IDomainBehaviour = null!;
}
