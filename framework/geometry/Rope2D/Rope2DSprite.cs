/*
 * Holds the settings of a rope built from sprite segments, without checking them; unlike
 * Rope2DMesh it has no mass, joint modes or connected bodies.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Geometry.Rope2D;

/// <summary>The values of a rope made of sprite segments, laid along <see cref="nodes"/>; data only.</summary>
public class Rope2DSprite : Behaviour
{
    public SpriteRenderer[]? SegmentsTemplates;
    public SegmentSelectionMode SegmentsMode = SegmentSelectionMode.RoundRobin;
    public LineOverflowMode OverflowMode = LineOverflowMode.Round;
    public bool useBendLimit = true;
    public int bendLimit = 45;
    /// <summary>
    /// A plain flag for this end, where Rope2DMesh selects a JointMode.
    /// </summary>
    public bool HangFirstSegment;
    public Vector2 FirstSegmentConnectionAnchor;
    public Vector2 LastSegmentConnectionAnchor;
    public bool HangLastSegment;
    public bool BreakableJoints;
    public float BreakForce = 100f;
    public float overlapFactor;
    /// <summary>
    /// Two nodes 6 apart, in a list owned by this instance.
    /// </summary>
    public List<Vector3> nodes = [new(-3f, 0f, 0f), new(3f, 0f, 0f)];
    public bool EnablePhysics = true;
}
