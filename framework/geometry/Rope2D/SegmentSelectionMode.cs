namespace Varnholt.Geometry.Rope2D;

/// <summary>How a rope picks its next segment template.</summary>
public enum SegmentSelectionMode
{
    RoundRobin = 0,
    Random = 1,
}
