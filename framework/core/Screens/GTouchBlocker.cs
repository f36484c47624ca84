/*
 * Turns two independent blocker images on and off: the experience switch uses the system one,
 * dialogs the urgent one.
 */
namespace Varnholt.Core;

/// <summary>Switches, not counters: whoever disables last wins.</summary>
public class GTouchBlocker : Gear<Vistra>
{
    /// <summary>
    /// Both blockers start off, whatever the scene had set.
    /// </summary>
    protected override void EnterGear()
    {
        Disable();
        DisableUrgent();
    }

    public void Enable() => Domain.ImageSystemTouchBlocker.Enabled = true;

    public void Disable() => Domain.ImageSystemTouchBlocker.Enabled = false;

    public void EnableUrgent() => Domain.ImageUrgentTouchBlocker.Enabled = true;

    public void DisableUrgent() => Domain.ImageUrgentTouchBlocker.Enabled = false;
}
