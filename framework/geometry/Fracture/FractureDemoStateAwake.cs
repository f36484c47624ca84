/*
 * Stores the domain object's own transform in trSelf on entry.
 */
using Varnholt.Core;

namespace Varnholt.Geometry.Fracture;

public class FractureDemoStateAwake : DomainStateAwake<FractureDemo>
{
    protected override void EnterDomain() => Domain.trSelf = Domain.GoSelf.Transform;
}
