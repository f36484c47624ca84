namespace Engine.Physics;

/// <summary>How a collider's surface meets another: friction while resting and while sliding, and bounce (0 to 1).</summary>
public sealed class PhysicMaterial(string name = "") : ISharedAsset
{
    public string Name { get; set; } = name;

    public float DynamicFriction { get; set; } = 0.6f;

    public float StaticFriction { get; set; } = 0.6f;

    public float Bounciness { get; set; }
}
