/*
 * Wires a row of buttons to haptic calls for trying them by hand: Start attaches one handler per
 * button, and each handler forwards to the static class HapticFeedback.
 */
using Engine;
using Engine.UI;

namespace Varnholt.Outra.HapticFeedback;

/// <summary>Binds its buttons, in order, to the nine kinds of haptic feedback.</summary>
public class Demo_HapticFeedback : Behaviour
{
    /// <summary>
    /// Must hold at least nine buttons before Start runs; with fewer, Start stops with an index
    /// error after binding those present.
    /// </summary>
    public Button[] Buttons = [];

    protected override void Start()
    {
        // The index decides the effect, and the order differs from that of the handlers below: 0
        // is Warning, 1 is Error.
        Buttons[0].OnClick.AddListener(Warning);
        Buttons[1].OnClick.AddListener(Error);
        Buttons[2].OnClick.AddListener(Success);
        Buttons[3].OnClick.AddListener(Light);
        Buttons[4].OnClick.AddListener(Medium);
        Buttons[5].OnClick.AddListener(Heavy);
        Buttons[6].OnClick.AddListener(Soft);
        Buttons[7].OnClick.AddListener(Rigid);
        Buttons[8].OnClick.AddListener(Selection);
    }

    /// <summary>
    /// Inside this namespace the simple name HapticFeedback means the class, not the namespace.
    /// </summary>
    public void Error() => HapticFeedback.Error();

    public void Success() => HapticFeedback.Success();

    public void Warning() => HapticFeedback.Warning();

    public void Light() => HapticFeedback.Light();

    public void Medium() => HapticFeedback.Medium();

    public void Heavy() => HapticFeedback.Heavy();

    public void Soft() => HapticFeedback.Soft();

    public void Rigid() => HapticFeedback.Rigid();

    public void Selection() => HapticFeedback.Selection();
}
