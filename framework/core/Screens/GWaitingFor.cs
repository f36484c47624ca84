/*
 * Passes show and hide requests to the domain's waiting overlay.
 */
namespace Varnholt.Core;

public class GWaitingFor : Gear<Vistra>
{
    public void Enable(string waitingForText) => Domain.WaitingFor.Enable(waitingForText);

    public void Disable() => Domain.WaitingFor.Disable();
}
