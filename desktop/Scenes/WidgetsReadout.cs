/*
 * Start hooks the buttons and sets the switches' answers; Update then fetches a timer once and
 * rewrites the three texts from the current counts and states.
 */
using Engine;
using Engine.UI;
using Varnholt.Core;
using Varnholt.Core.Timers;
using Varnholt.UI;
using Timer = Varnholt.Core.Timers.Timer;

namespace Desktop.Scenes;

/// <summary>The widgets scene's readout: clicks per button, each switch's state, and a timer that pauses without focus.</summary>
public sealed class WidgetsReadout : Behaviour
{
    /// <summary>
    /// The widgets must be assigned before Start, which dereferences them, and the texts before the
    /// first Update.
    /// </summary>
    public VButton Plain = null!;
    public VButton Puru = null!;
    public ToggleSwitch Free = null!;
    public ToggleSwitch Refusing = null!;
    public Text Clicks = null!;
    public Text States = null!;
    public Text Clock = null!;

    int plainClicks;
    int puruClicks;
    Timer? timer;

    protected internal override void Start()
    {
        Plain.OnClick.AddListener(() => plainClicks++);
        Puru.OnClick.AddListener(() => puruClicks++);
        // The callback's result answers a requested change: true lets this switch turn, while
        // false below keeps the other as it was.
        Free.OnToggle = _ => true;
        Refusing.OnToggle = _ => false;
    }

    protected internal override void Update()
    {
        // The timer module hands out timers once it works.
        if (timer is null && V.Domain<Tempra>()?.Gear<GGenerateTimer>() is { } generator)
        {
            timer = generator.Generate(StopFlags.NoFocus);
            timer.Start();
        }
        Clicks.Value = $"Plain {plainClicks}   Puru {puruClicks}";
        States.Value = $"A {OnOff(Free)}   B {OnOff(Refusing)} (refuses)";
        // A dash stands in until the timer module has handed one out.
        Clock.Value = timer is null ? "Timer -" : $"Timer {timer.TimeElapsed()} s{(Application.IsFocused ? "" : " paused")}";
    }

    static string OnOff(ToggleSwitch toggle) => toggle.IsOn ? "on" : "off";
}
