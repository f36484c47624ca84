using Engine;

namespace Varnholt.Core;

/// <summary>The domain of one UI canvas; not registered with the hub, as there is one per canvas.</summary>
public class VCanvas : ObjectDomain
{
    /// <summary>The canvas component of the object.</summary>
    public Behaviour CanvasSelf = null!;
}
