using Engine;
using Varnholt.Core;

namespace Varnholt.Geometry.Fracture;

/// <summary>The fracture demo's domain: the object it shatters on a tap, and its own transform.</summary>
public class FractureDemo : ObjectDomain, IFracture
{
    public FractureData fractureData = new();
    public Transform? trSelf;

    public FractureData FractureData => fractureData;
}
