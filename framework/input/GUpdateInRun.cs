using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>
/// The module's per-frame step. One source only, so one click is never two fingers: the touch screen
/// where the device has one, otherwise the mouse.
/// </summary>
public class GUpdateInRun : Gear<Senra>, IGUpdate
{
    public void Update()
    {
        if (Engine.Input.TouchSupported)
            Domain.TouchInput.Update();
        else if (Engine.Input.MousePresent)
            Domain.Gear<GMouseInput>()!.Update();
        Domain.Recognizer.UpdateGestures();
    }
}
