using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>The simulation's view of one collider: the body it belongs to and the shapes built for it there.</summary>
internal sealed class ColliderEntry(Collider collider)
{
    public Collider Collider { get; } = collider;

    public BodyEntry? Owner { get; set; }

    /// <summary>The body of its own the collider stands in while no rigid body holds it.</summary>
    public BodyEntry? StaticBody { get; set; }

    public List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>How far the shapes were moved so that their body's origin is its centre of mass.</summary>
    public Vector3 AppliedShift { get; set; }

    /// <summary>What the shapes were built from; they are built again when any of it changes.</summary>
    public (int Revision, int MeshRevision, Matrix4x4 Local, bool Hull)? BuiltFrom { get; set; }
}
