/*
 * GLateUpdate implements this contract to apply a domain's pending state change.
 */
namespace Varnholt.Core;

public interface IGLateUpdate : IGear
{
    void LateUpdate();
}
