/*
 * Gives access to a component's domain by type; DomainBehaviour returns null when its domain is
 * not a TD.
 */
namespace Varnholt.Core;

public interface IDomainBehaviour : IBaseBehaviour
{
    TD? GetDomain<TD>() where TD : class;
}
