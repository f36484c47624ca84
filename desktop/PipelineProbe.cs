using Engine;
using Engine.UI;

namespace Desktop;

/// <summary>The probe scene's one script: shows whether the mouse button is held and which frame this is.</summary>
public sealed class PipelineProbe : Behaviour
{
    public static readonly Color Idle = new(40 / 255f, 120 / 255f, 220 / 255f);
    public static readonly Color Held = new(240 / 255f, 140 / 255f, 30 / 255f);

    public Image? Panel { get; set; }

    public Text? FrameText { get; set; }

    public bool Pressed { get; private set; }

    public int Frame { get; private set; }

    protected internal override void Update()
    {
        Pressed = Input.GetMouseButton(0);
        Frame = Time.FrameCount;
        Panel?.Color = Pressed ? Held : Idle;
        FrameText?.Value = $"frame {Frame}";
    }
}
