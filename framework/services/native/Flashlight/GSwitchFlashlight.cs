using Varnholt.Core;
using Varnholt.Outra;

namespace Varnholt.Flashlight;

public class GSwitchFlashlight : Gear<Flashlight>
{
    /// <summary>False when the light cannot be used, which here is always; otherwise the light's state is read and true returned.</summary>
    public bool Switch(bool isOn)
    {
        DeviceCallRecorder.Note($"GSwitchFlashlight.Switch({isOn})");
        if (!Domain.Gear<GCanUseFlashlight>()!.CanUse())
            return false;
        Domain.Gear<GGetState>()!.GetState();
        return true;
    }

    public void TurnOn() => DeviceCallRecorder.Note("GSwitchFlashlight.TurnOn");

    public void TurnOff() => DeviceCallRecorder.Note("GSwitchFlashlight.TurnOff");
}
