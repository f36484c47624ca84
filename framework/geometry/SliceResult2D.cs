using Engine;

namespace Varnholt.Geometry;

/// <summary>The pieces that replaced a sliced object, in creation order.</summary>
public class SliceResult2D
{
    public List<GameObject> GoChildren = [];
}
