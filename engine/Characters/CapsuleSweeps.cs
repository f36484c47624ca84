using Engine.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Characters;

/// <summary>
/// The motor's capsule queries on the 3D world: a sweep to the nearest collider the controller accepts, and the
/// push out of each collider the capsule overlaps. Allocates nothing once warm.
/// </summary>
internal static class CapsuleSweeps
{
    static readonly List<IDynamicTreeProxy> candidates = [];

    /// <summary>The nearest accepted hit of the capsule (centre, upright along its rotation) swept along a unit direction.</summary>
    public static bool Sweep(in CapsulePose capsule, Vector3 direction, float distance, int layers, Func<Collider, bool> accepts, out RaycastHit hit)
    {
        hit = default;
        if (distance <= 0f)
            return false;
        PhysicsScene.SyncIfStale();
        var tree = PhysicsScene.Simulation.DynamicTree;
        if (tree.Root == DynamicTree.NullNode)
            return false;
        var end = capsule.Centre + direction * distance;
        var reach = capsule.HalfLength + capsule.Radius;
        var box = new JBoundingBox((Vector3.Min(capsule.Centre, end) - new Vector3(reach)).ToJitter(), (Vector3.Max(capsule.Centre, end) + new Vector3(reach)).ToJitter());
        candidates.Clear();
        tree.Query(candidates, in box);
        var support = SupportPrimitives.CreateCapsule(capsule.Radius, capsule.HalfLength);
        var orientation = capsule.Rotation.ToJitter();
        var start = capsule.Centre.ToJitter();
        var sweep = (direction * distance).ToJitter();
        var found = false;
        foreach (var proxy in candidates)
        {
            if (Accepted(proxy, layers, accepts) is { } shape
                && SceneQueries.SweepHit(shape, in support, in orientation, in start, in sweep, distance) is { } candidate
                && candidate.Distance <= distance && (!found || candidate.Distance < hit.Distance))
                (hit, found) = (candidate, true);
        }
        return found;
    }

    /// <summary>Moves the capsule out of every accepted collider it overlaps; reports each collider it was pushed out of.</summary>
    public static Vector3 Depenetrate(in CapsulePose capsule, int layers, Func<Collider, bool> accepts, Action<Collider> resolved)
    {
        PhysicsScene.SyncIfStale();
        var tree = PhysicsScene.Simulation.DynamicTree;
        if (tree.Root == DynamicTree.NullNode)
            return capsule.Centre;
        var reach = capsule.HalfLength + capsule.Radius;
        var box = new JBoundingBox((capsule.Centre - new Vector3(reach)).ToJitter(), (capsule.Centre + new Vector3(reach)).ToJitter());
        candidates.Clear();
        tree.Query(candidates, in box);
        var support = SupportPrimitives.CreateCapsule(capsule.Radius, capsule.HalfLength);
        var orientation = capsule.Rotation.ToJitter();
        var centre = capsule.Centre;
        foreach (var proxy in candidates)
        {
            if (Accepted(proxy, layers, accepts) is not { } shape)
                continue;
            var at = centre.ToJitter();
            JQuaternion bodyOrientation = shape.RigidBody.Orientation;
            JVector bodyPosition = shape.RigidBody.Position;
            if (!NarrowPhase.Collision(in support, shape, in orientation, in bodyOrientation, in at, in bodyPosition,
                    out _, out _, out var normal, out var penetration) || penetration <= 0f)
                continue;
            // The normal points from the capsule into the collider; out is the other way.
            centre -= normal.ToNumerics().Normalized * penetration;
            resolved(PhysicsScene.OwnerOf(shape.ShapeId)!.Collider);
        }
        return centre;
    }

    static RigidBodyShape? Accepted(IDynamicTreeProxy proxy, int layers, Func<Collider, bool> accepts) =>
        SceneQueries.Accepted(proxy, layers, QueryTriggerInteraction.Ignore) is { } shape && accepts(PhysicsScene.OwnerOf(shape.ShapeId)!.Collider) ? shape : null;
}
