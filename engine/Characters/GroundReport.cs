using Engine.Physics;

namespace Engine.Characters;

/// <summary>What a motor step's ground probe found.</summary>
public struct GroundReport
{
    public bool FoundAnyGround { get; set; }

    public bool IsStableOnGround { get; set; }

    /// <summary>The character stood at a ledge or had been forced off the ground, so it was not pulled down onto it.</summary>
    public bool SnappingPrevented { get; set; }

    public Vector3 GroundNormal { get; set; }

    public Vector3 InnerGroundNormal { get; set; }

    public Vector3 OuterGroundNormal { get; set; }

    public Vector3 GroundPoint { get; set; }

    public Collider? GroundCollider { get; set; }
}
