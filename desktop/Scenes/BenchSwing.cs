using Engine;

namespace Desktop.Scenes;

/// <summary>Moves its object to and fro, so each bench frame has something new to draw.</summary>
public sealed class BenchSwing : Behaviour
{
    protected internal override void Update() =>
        Transform.Position = new Vector3(MathF.Sin(Time.FrameCount * 0.1f) * 2f, Transform.Position.Y, 0f);
}
