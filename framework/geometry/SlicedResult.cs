using Engine;

namespace Varnholt.Geometry;

/// <summary>The outcome of a request: a group per cut renderer and the two halves' objects, absent when nothing was cut.</summary>
public class SlicedResult(bool sliced)
{
    public bool Sliced = sliced;
    public SlicedMeshGroup?[] SlicedMeshGroups = [];
    public GameObject? GoLeft;
    public GameObject? GoRight;
}
