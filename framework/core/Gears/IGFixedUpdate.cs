/*
 * Gear contract for fixed-step work; GearKeys lists it among an implementing gear's keys.
 */
namespace Varnholt.Core;

public interface IGFixedUpdate : IGear
{
    void FixedUpdate();
}
