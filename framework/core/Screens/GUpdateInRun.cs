/*
 * Runs the orientation check on each update the hub forwards.
 */
namespace Varnholt.Core;

public class GUpdateInRun : Gear<Vistra>, IGUpdate
{
    public void Update() => Domain.Gear<GObserveOrientation>()!.Check();
}
