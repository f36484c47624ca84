using Engine;
using Engine.UI;

namespace Varnholt.Core;

/// <summary>The waiting overlay on the system canvas; hidden from its creation until asked for.</summary>
public class WaitingFor : Behaviour
{
    public Canvas Canvas = null!;
    public Text TextWaitingFor = null!;

    protected override void Awake() => Disable();

    public void Enable(string waitingForText)
    {
        Canvas.Enabled = true;
        TextWaitingFor.Value = waitingForText;
    }

    public void Disable()
    {
        Canvas.Enabled = false;
        TextWaitingFor.Value = "";
    }
}
