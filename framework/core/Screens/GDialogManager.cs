using Engine;

namespace Varnholt.Core;

public class GDialogManager : Gear<Vistra>
{
    public GameObject CreateDialog(GameObject template)
    {
        Domain.Gear<GTouchBlocker>()!.EnableUrgent();
        return Engine.Object.Instantiate(template, Domain.TrUrgent);
    }

    /// <summary>The caller destroys its dialog; only the blocker goes.</summary>
    public void CloseDialog() => Domain.Gear<GTouchBlocker>()!.DisableUrgent();
}
