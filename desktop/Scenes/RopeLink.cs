using Varnholt.Geometry.Rope2D;

namespace Desktop.Scenes;

/// <summary>A link of the rope demo's chains: a swipe across it cuts its hinge.</summary>
public sealed class RopeLink : SliceableRope2D;
