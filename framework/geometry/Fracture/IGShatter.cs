/*
 * Gear contract through which GTapInWork starts its domain's shatter on a hit.
 */
using Varnholt.Core;

namespace Varnholt.Geometry.Fracture;

public interface IGShatter : IGear
{
    void Shatter();
}
