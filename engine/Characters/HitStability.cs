namespace Engine.Characters;

/// <summary>How the motor judged one hit: whether the character may stand on it, and at a ledge the faces on either side.</summary>
public struct HitStability
{
    public bool IsStable { get; set; }

    public bool IsOnLedge { get; set; }

    /// <summary>At a ledge, the normal of the face the character stands on.</summary>
    public Vector3 InnerNormal { get; set; }

    /// <summary>At a ledge, the normal of the face beyond its edge.</summary>
    public Vector3 OuterNormal { get; set; }
}
