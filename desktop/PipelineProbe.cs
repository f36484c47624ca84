using Engine;

namespace Desktop;

/// <summary>The first scene's one script until the drawing model arrives: what the frame shows, read from the engine.</summary>
public sealed class PipelineProbe : Behaviour
{
    public bool Pressed { get; private set; }

    public int Frame { get; private set; }

    protected internal override void Update()
    {
        Pressed = Input.GetMouseButton(0);
        Frame = Time.FrameCount;
    }
}
