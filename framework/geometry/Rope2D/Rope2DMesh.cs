/*
 * Holds the settings of a rope built from mesh segments; it has fields only, so nothing here
 * validates a value or keeps related ones consistent.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Varnholt.Geometry.Rope2D;

/// <summary>The values of a rope made of mesh segments, laid along <see cref="nodes"/>; data only.</summary>
public class Rope2DMesh : Behaviour
{
    public MeshFilter[]? segmentTemplates;
    public SegmentSelectionMode segmentsMode = SegmentSelectionMode.RoundRobin;
    public LineOverflowMode overflowMode = LineOverflowMode.Round;
    public float overlapFactor;
    /// <summary>
    /// Each instance gets its own list, by default a straight line of length 6 along X.
    /// </summary>
    public List<Vector3> nodes = [new(-3f, 0f, 0f), new(3f, 0f, 0f)];
    public bool enablePhysics = true;
    public float mass = 10f;
    public JointMode firstJointMode = JointMode.None;
    /// <summary>
    /// Starts as null independently of the joint mode, so setting one does not set the other.
    /// </summary>
    public Rigidbody2D? firstConnectedRigidBody;
    public Vector2 firstJointAnchor;
    public JointMode lastJointMode = JointMode.None;
    public Rigidbody2D? lastConnectedRigidBody;
    public Vector2 lastJointAnchor;
    public bool useBendLimit = true;
    public int bendLimit = 45;
    public bool breakableJoints;
    public float breakForce = 100f;
    public Vector2 FirstSegmentConnectionAnchor;
    public Vector2 LastSegmentConnectionAnchor;
}
