/*
 * Gear contract with a single Enable call, separate from IGear's Enter.
 */
namespace Varnholt.Core;

public interface IGEnable : IGear
{
    void Enable();
}
