namespace Engine.Physics;

/// <summary>
/// The 3D world's settings and queries. Queries see the colliders as of the last fixed step, or of the first query
/// in the current frame phase after a collider or body was added, removed or changed; <see cref="SyncTransforms"/>
/// makes them see objects moved since. A ray or sweep that starts inside a collider does not report it.
/// </summary>
public static class Physics
{
    /// <summary>Layer 2 is left out of the default queries.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public const int AllLayers = -1;

    static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    static Physics() => World.AddResetHook(() => (Gravity, QueriesHitTriggers) = (DefaultGravity, true));

    public static Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>Whether queries that leave it to the world meet trigger colliders.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SceneQueries.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SceneQueries.Raycast(ray.Origin, ray.Direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider the ray meets within <paramref name="maxDistance"/>, once each, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SceneQueries.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SceneQueries.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/> and writes the colliders it meets,
    /// once each and nearest first, into <paramref name="results"/>; returns how many were written. Allocates nothing.
    /// </summary>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SceneQueries.SphereCast(origin, radius, direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Writes the colliders that the capsule between the centres <paramref name="point0"/> and <paramref name="point1"/>
    /// of its end spheres overlaps into <paramref name="results"/>; returns how many were written. Allocates nothing.
    /// </summary>
    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SceneQueries.OverlapCapsule(point0, point1, radius, results, layerMask, queryTriggerInteraction);

    /// <summary>Makes the queries see every collider and object where it is now.</summary>
    public static void SyncTransforms() => PhysicsScene.Sync();
}
