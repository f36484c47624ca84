using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Rays, sweeps and overlaps against the simulated shapes. A ray or sweep that starts inside a collider does not
/// meet it (the simulation reports that as a hit at 0 with no normal). A collider made of several shapes is met
/// once, where it is met first.
/// </summary>
internal static class SceneQueries
{
    static readonly List<IDynamicTreeProxy> candidates = [];
    static readonly List<RaycastHit> hits = [];

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!GatherRay(origin, direction, maxDistance, out var unit))
            return false;
        var found = false;
        foreach (var proxy in candidates)
            if (RayHit(proxy, origin, unit, maxDistance, layerMask, triggers) is { } candidate && (!found || candidate.Distance < hit.Distance))
                (hit, found) = (candidate, true);
        return found;
    }

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!GatherRay(origin, direction, maxDistance, out var unit))
            return [];
        hits.Clear();
        foreach (var proxy in candidates)
            if (RayHit(proxy, origin, unit, maxDistance, layerMask, triggers) is { } candidate)
                KeepNearestPerCollider(hits, candidate);
        var all = hits.ToArray();
        Array.Sort(all, static (a, b) => a.Distance.CompareTo(b.Distance));
        return all;
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits, one per collider, nearest first; allocates nothing.</summary>
    public static int SphereCast(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var unit = direction.Normalized;
        if (results.Length == 0 || unit == Vector3.Zero || !(maxDistance >= 0f) || !(radius >= 0f))
            return 0;
        PhysicsScene.SyncIfStale();
        var tree = PhysicsScene.Simulation.DynamicTree;
        if (tree.Root == DynamicTree.NullNode)
            return 0;
        var length = float.IsFinite(maxDistance) ? maxDistance : Reach(tree, origin) + radius;
        var start = origin.ToJitter();
        var sweep = (unit * length).ToJitter();
        var end = origin + unit * length;
        var box = new JBoundingBox(Vector3.Min(origin, end).ToJitter() - new JVector(radius),
            Vector3.Max(origin, end).ToJitter() + new JVector(radius));
        candidates.Clear();
        tree.Query(candidates, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var count = 0;
        foreach (var proxy in candidates)
        {
            if (Accepted(proxy, layerMask, triggers) is { } shape
                && SweepHit(shape, in sphere, in identity, in start, in sweep, length) is { } hit && hit.Distance <= maxDistance)
                count = InsertByDistance(results, count, hit);
        }
        return count;
    }

    /// <summary>
    /// Where the support shape, swept from <paramref name="start"/> by <paramref name="sweep"/> (<paramref name="length"/>
    /// long), first touches the collider's shape; none when it starts inside the shape or never meets it.
    /// </summary>
    public static RaycastHit? SweepHit<T>(RigidBodyShape shape, in T support, in JQuaternion orientation, in JVector start, in JVector sweep, float length)
        where T : ISupportMappable
    {
        // The points come at the sweep's start, and the collider holds still meanwhile: its point is where they touch.
        if (!shape.Sweep(in support, in orientation, in start, in sweep, out _, out var pointB, out var normal, out var lambda)
            || normal == JVector.Zero || lambda <= 0f)
            return null;
        return new RaycastHit
        {
            Point = pointB.ToNumerics(),
            Normal = -normal.ToNumerics().Normalized,
            Distance = lambda * length,
            Collider = PhysicsScene.OwnerOf(shape.ShapeId)!.Collider,
        };
    }

    /// <summary>Fills <paramref name="results"/> with the colliders the capsule between the two points overlaps; allocates nothing.</summary>
    public static int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask, QueryTriggerInteraction triggers)
    {
        if (results.Length == 0 || !(radius >= 0f))
            return 0;
        PhysicsScene.SyncIfStale();
        var tree = PhysicsScene.Simulation.DynamicTree;
        var axis = point1 - point0;
        var halfLength = axis.Length() * 0.5f;
        var centre = ((point0 + point1) * 0.5f).ToJitter();
        var orientation = halfLength > 0f
            ? JQuaternion.CreateFromToRotation(JVector.UnitY, (axis / (halfLength * 2f)).ToJitter())
            : JQuaternion.Identity;
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var box = new JBoundingBox(Vector3.Min(point0, point1).ToJitter() - new JVector(radius),
            Vector3.Max(point0, point1).ToJitter() + new JVector(radius));
        candidates.Clear();
        tree.Query(candidates, in box);
        var count = 0;
        foreach (var proxy in candidates)
        {
            if (count == results.Length)
                break;
            if (Accepted(proxy, layerMask, triggers) is not { } shape)
                continue;
            var collider = PhysicsScene.OwnerOf(shape.ShapeId)!.Collider;
            if (Array.IndexOf(results, collider, 0, count) >= 0)
                continue;
            var body = shape.RigidBody;
            JQuaternion bodyOrientation = body.Orientation;
            JVector bodyPosition = body.Position;
            if (NarrowPhase.Overlap(in capsule, shape, in orientation, in bodyOrientation, in centre, in bodyPosition))
                results[count++] = collider;
        }
        return count;
    }

    /// <summary>Brings the world up to date and gathers the shapes whose boxes the ray passes through.</summary>
    static bool GatherRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = direction.Normalized;
        if (unit == Vector3.Zero || !(maxDistance >= 0f))
            return false;
        PhysicsScene.SyncIfStale();
        candidates.Clear();
        JVector from = origin.ToJitter(), along = unit.ToJitter();
        PhysicsScene.Simulation.DynamicTree.Query(candidates, in from, in along);
        return true;
    }

    static RaycastHit? RayHit(IDynamicTreeProxy proxy, Vector3 origin, Vector3 unit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (Accepted(proxy, layerMask, triggers) is not { } shape)
            return null;
        JVector from = origin.ToJitter(), along = unit.ToJitter();
        if (!shape.RayCast(in from, in along, out var normal, out var lambda) || normal == JVector.Zero || lambda > maxDistance)
            return null;
        return new RaycastHit
        {
            Point = origin + unit * lambda,
            Normal = normal.ToNumerics().Normalized,
            Distance = lambda,
            Collider = PhysicsScene.OwnerOf(shape.ShapeId)!.Collider,
        };
    }

    /// <summary>The shape, when it belongs to a usable collider on a layer of the mask, and is not a trigger the query skips.</summary>
    public static RigidBodyShape? Accepted(IDynamicTreeProxy proxy, int layerMask, QueryTriggerInteraction triggers)
    {
        if (proxy is not RigidBodyShape shape || PhysicsScene.OwnerOf(shape.ShapeId) is not { } entry)
            return null;
        var collider = entry.Collider;
        if (!collider.IsUsable || (layerMask & (1 << collider.GameObject.Layer)) == 0)
            return null;
        var hitTriggers = triggers == QueryTriggerInteraction.Collide
            || (triggers == QueryTriggerInteraction.UseGlobal && Physics.QueriesHitTriggers);
        return collider.IsTrigger && !hitTriggers ? null : shape;
    }

    static void KeepNearestPerCollider(List<RaycastHit> list, RaycastHit hit)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].Collider == hit.Collider)
            {
                if (hit.Distance < list[i].Distance)
                    list[i] = hit;
                return;
            }
        list.Add(hit);
    }

    /// <summary>Puts the hit among the first <paramref name="count"/> results in distance order, one per collider, dropping the farthest when full.</summary>
    static int InsertByDistance(RaycastHit[] results, int count, RaycastHit hit)
    {
        for (var i = 0; i < count; i++)
            if (results[i].Collider == hit.Collider)
            {
                if (results[i].Distance <= hit.Distance)
                    return count;
                Array.Copy(results, i + 1, results, i, count - i - 1);
                count--;
                break;
            }
        var at = count;
        while (at > 0 && results[at - 1].Distance > hit.Distance)
            at--;
        if (at == results.Length)
            return count;
        var moved = Math.Min(count, results.Length - 1) - at;
        if (moved > 0)
            Array.Copy(results, at, results, at + 1, moved);
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    /// <summary>How far the ray must run from <paramref name="origin"/> to leave the box of everything in the world.</summary>
    static float Reach(DynamicTree tree, Vector3 origin)
    {
        var box = tree.Nodes[tree.Root].ExpandedBox.AsJBoundingBox();
        var far = Vector3.Max(Vector3.Abs(box.Min.ToNumerics() - origin), Vector3.Abs(box.Max.ToNumerics() - origin));
        return far.Length() + 1f;
    }
}
