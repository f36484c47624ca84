using Engine;

namespace Varnholt.Geometry.Fracture;

/// <summary>The fragments of one shatter, in creation order.</summary>
public class FractureResult
{
    public List<GameObject> goFragments = [];
}
