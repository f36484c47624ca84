/*
 * Gear contract for update work; an implementing gear also gets this interface as a key.
 */
namespace Varnholt.Core;

public interface IGUpdate : IGear
{
    void Update();
}
