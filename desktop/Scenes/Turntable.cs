using Engine;

namespace Desktop.Scenes;

/// <summary>Turns its object about a local axis by a fixed angle each frame, so a given frame always shows the same view.</summary>
public sealed class Turntable : Behaviour
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerFrame { get; set; } = 1.5f;

    /// <summary>The turn is about the axis in the object's own frame, then this tilts the whole.</summary>
    public Quaternion Tilt { get; set; } = Quaternion.Identity;

    protected internal override void Update() =>
        Transform.LocalRotation = Tilt * Quaternion.CreateFromAxisAngle(Axis, Time.FrameCount * DegreesPerFrame * Mathf.Deg2Rad);
}
