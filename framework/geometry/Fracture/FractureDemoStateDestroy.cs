using Varnholt.Core;

namespace Varnholt.Geometry.Fracture;

/// <summary>The standard destruction disposes the tap subscription; the demo has nothing of its own to undo.</summary>
public class FractureDemoStateDestroy : DomainStateDestroy<FractureDemo>
{
    protected override void EnterDomain()
    {
    }
}
