/*
 * Adds no work of its own on entry when the canvas is destroyed.
 */
namespace Varnholt.Core;

public class VSceneStateDestroy : DomainStateDestroy<VCanvas>
{
    protected override void EnterDomain()
    {
    }
}
