using Engine;

namespace Varnholt.Geometry.Rope2D;

/// <summary>The rope module's marker component; it holds nothing.</summary>
public class Rope2DDef : Behaviour;
