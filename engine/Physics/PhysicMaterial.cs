namespace Engine.Physics;

/// <summary>
/// How a collider's surface meets another: friction while resting and while sliding, and bounce (0 to 1). A body
/// takes the material of its first solid collider that has one.
/// </summary>
public sealed class PhysicMaterial(string name = "") : ISharedAsset
{
    internal const float DefaultFriction = 0.6f;

    public string Name { get; set; } = name;

    public float DynamicFriction { get; set; } = DefaultFriction;

    public float StaticFriction { get; set; } = DefaultFriction;

    public float Bounciness { get; set; }
}
