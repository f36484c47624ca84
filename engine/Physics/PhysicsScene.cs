using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>
/// The one simulated world behind the colliders and rigid bodies. Before every fixed step, and before the first query
/// of each frame phase, it takes the scene as it stands: new, changed and removed colliders and bodies, moved objects.
/// The step runs on the calling thread, then moved bodies are written back to their objects and contacts reported.
/// A world reset disposes it.
/// </summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Two substeps of the fixed step, and contacts from the persistent manifold alone: boxes then settle flat, and
    /// every contact point passes the skin of <see cref="ContactFilter"/>.
    /// </summary>
    const int Substeps = 2;

    /// <summary>Velocity a body keeps per step: all of its straight motion, and all but 0.1 % of its turning.</summary>
    static readonly (float Linear, float Angular) Damping = (0f, 0.001f);

    static readonly List<ColliderEntry> colliders = [];
    static readonly List<Rigidbody> rigidbodies = [];
    static readonly List<BodyEntry> movingBodies = [];
    static readonly Dictionary<ulong, ColliderEntry> shapeOwners = [];
    static JWorld? world;
    static int changes;
    static int frames;
    static (int Frame, FramePhase Phase, int Changes)? syncedAt;

    static PhysicsScene()
    {
        Engine.World.AddResetHook(Reset);
        Engine.World.AddFixedStepHook(Step);
        Engine.World.AddFrameBeginHook(() => frames++);
    }

    /// <summary>The simulated world, made on first use.</summary>
    public static JWorld Simulation => world ??= CreateWorld();

    public static void Register(Collider collider)
    {
        colliders.Add(new ColliderEntry(collider));
        MarkChanged();
    }

    public static void Register(Rigidbody rigidbody)
    {
        rigidbodies.Add(rigidbody);
        MarkChanged();
    }

    public static void MarkChanged() => changes++;

    /// <summary>The collider a shape was built for; none for shapes of no collider.</summary>
    public static ColliderEntry? OwnerOf(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);

    /// <summary>Takes the scene unless it was taken in this frame phase with nothing added, removed or changed since.</summary>
    public static void SyncIfStale()
    {
        var stamp = (frames, Engine.World.Phase, changes);
        if (syncedAt == stamp)
            return;
        Sync();
        syncedAt = stamp;
    }

    /// <summary>Takes the scene as it stands now.</summary>
    public static void Sync()
    {
        var simulation = Simulation;
        SyncRigidbodies(simulation);
        SyncColliders();
        foreach (var entry in colliders)
            if (entry.Owner is { } owner && owner == entry.StaticBody)
            {
                if (owner.ShapesDirty)
                    Lay(owner);
                Surface(owner);
                Place(owner);
            }
        foreach (var body in movingBodies)
        {
            if (body.ShapesDirty || body.LaidFor != LayoutOf(body))
                Lay(body);
            Drive(body);
        }
        syncedAt = (frames, Engine.World.Phase, changes);
    }

    static void Step()
    {
        if (world is null && colliders.Count == 0 && rigidbodies.Count == 0)
            return;
        Sync();
        var simulation = Simulation;
        simulation.Gravity = Physics.Gravity.ToJitter();
        simulation.Step(Time.FixedDeltaTime, multiThread: false);
        WriteBack();
        ContactReports.AfterStep(simulation, colliders);
        syncedAt = (frames, Engine.World.Phase, changes);
    }

    static JWorld CreateWorld()
    {
        var created = new JWorld { EnableAuxiliaryContactPoints = false, SubstepCount = Substeps };
        created.NarrowPhaseFilter = new ContactFilter(created.NarrowPhaseFilter, id => OwnerOf(id)?.Collider.IsTrigger == true);
        return created;
    }

    static void SyncRigidbodies(JWorld simulation)
    {
        var kept = 0;
        for (var i = 0; i < rigidbodies.Count; i++)
        {
            var rigidbody = rigidbodies[i];
            var usable = !rigidbody.IsDestroyed && rigidbody.GameObject.ActiveInHierarchy;
            if (!usable && rigidbody.Body is { } gone)
            {
                RemoveBody(gone);
                movingBodies.Remove(gone);
                rigidbody.Body = null;
            }
            if (usable && rigidbody.Body is null)
            {
                var body = new BodyEntry(simulation.CreateRigidBody(), rigidbody, rigidbody.Transform);
                body.Body.Damping = Damping;
                // A new body misses the gravity the world turned into velocity at the end of the last step.
                var start = rigidbody.VelocityBeforeBody + (rigidbody.IsKinematic ? Vector3.Zero : Physics.Gravity * Time.FixedDeltaTime);
                body.Body.Velocity = start.ToJitter();
                rigidbody.Body = body;
                movingBodies.Add(body);
            }
            if (!rigidbody.IsDestroyed)
                rigidbodies[kept++] = rigidbody;
        }
        rigidbodies.RemoveRange(kept, rigidbodies.Count - kept);
    }

    static void SyncColliders()
    {
        var kept = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var entry = colliders[i];
            var collider = entry.Collider;
            var owner = collider.IsUsable ? OwnerFor(entry) : null;
            if (owner != entry.Owner)
            {
                Detach(entry);
                if (owner is not null)
                {
                    entry.Owner = owner;
                    owner.Members.Add(entry);
                    owner.ShapesDirty = true;
                }
            }
            if (owner is not null)
                Rebuild(entry, owner);
            if (!collider.IsDestroyed)
                colliders[kept++] = entry;
        }
        colliders.RemoveRange(kept, colliders.Count - kept);
    }

    /// <summary>The body of the collider's rigid body, else the standing body of its own.</summary>
    static BodyEntry OwnerFor(ColliderEntry entry)
    {
        if (entry.Collider.AttachedRigidbody?.Body is { } body)
        {
            if (entry.StaticBody is { } standing)
            {
                RemoveBody(standing);
                entry.StaticBody = null;
            }
            return body;
        }
        if (entry.StaticBody is null)
        {
            var created = Simulation.CreateRigidBody();
            created.MotionType = MotionType.Static;
            entry.StaticBody = new BodyEntry(created, null, entry.Collider.Transform);
        }
        return entry.StaticBody;
    }

    static void Detach(ColliderEntry entry)
    {
        if (entry.Owner is { } owner)
        {
            owner.Members.Remove(entry);
            owner.ShapesDirty = true;
        }
        DropShapes(entry);
        entry.Owner = null;
        if (entry.StaticBody is { } standing && (entry.Collider.IsDestroyed || !entry.Collider.IsUsable))
        {
            RemoveBody(standing);
            entry.StaticBody = null;
        }
    }

    /// <summary>Builds the collider's shapes again when anything they were built from changed.</summary>
    static void Rebuild(ColliderEntry entry, BodyEntry owner)
    {
        var collider = entry.Collider;
        var local = LocalMatrix(collider.Transform, owner.Frame);
        var meshRevision = (collider as MeshCollider)?.SharedMesh?.Revision ?? 0;
        var from = (collider.Revision, meshRevision, local, owner.IsDynamic);
        if (entry.BuiltFrom == from)
            return;
        DropShapes(entry);
        ColliderShapes.Build(collider, local, owner.IsDynamic, entry.Shapes);
        foreach (var shape in entry.Shapes)
            shapeOwners[shape.ShapeId] = entry;
        entry.BuiltFrom = from;
        owner.ShapesDirty = true;
    }

    static void DropShapes(ColliderEntry entry)
    {
        foreach (var shape in entry.Shapes)
        {
            if (shape.RigidBody is { } holder)
                holder.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            shapeOwners.Remove(shape.ShapeId);
        }
        entry.Shapes.Clear();
        entry.BuiltFrom = null;
        entry.AppliedShift = Vector3.Zero;
    }

    /// <summary>
    /// Puts a body's shapes on it again. A moving body's shapes are shifted so that its origin is the centre of mass
    /// of its solid colliders (or the one set), and its mass is 1.
    /// </summary>
    static void Lay(BodyEntry entry)
    {
        var body = entry.Body;
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        var dynamic = entry.IsDynamic;
        var rigidbody = entry.Rigidbody;
        var centre = !dynamic ? Vector3.Zero : rigidbody!.HasCustomCenterOfMass ? rigidbody.CustomCenterOfMass : SolidCentre(entry);
        foreach (var member in entry.Members)
        {
            Shift(member, centre);
            foreach (var shape in member.Shapes)
                body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        if (dynamic)
            SetMass(entry);
        entry.CenterOfMass = centre;
        entry.LaidFor = LayoutOf(entry);
        entry.ShapesDirty = false;
        entry.Pose = null;
    }

    /// <summary>Moves a collider's shapes so that <paramref name="centre"/> of the body's frame becomes the body's origin.</summary>
    static void Shift(ColliderEntry member, Vector3 centre)
    {
        var delta = (member.AppliedShift - centre).ToJitter();
        if (delta == JVector.Zero)
            return;
        foreach (var shape in member.Shapes)
        {
            if (shape is TransformedShape placed)
                placed.Translation += delta;
            else if (shape is PointCloudShape cloud)
                cloud.Shift += delta;
        }
        member.AppliedShift = centre;
    }

    /// <summary>The centre of mass of the body's solid shapes, in the body's frame.</summary>
    static Vector3 SolidCentre(BodyEntry entry)
    {
        var (total, weighted, _) = SolidMass(entry);
        return total > 0f ? weighted / total : Vector3.Zero;
    }

    /// <summary>Mass 1, with the inertia of the solid shapes about the body's origin scaled to it.</summary>
    static void SetMass(BodyEntry entry)
    {
        var (total, _, inertia) = SolidMass(entry);
        inertia = total > 0f ? JSymmetricMatrix.Multiply(inertia, Rigidbody.Mass / total) : JSymmetricMatrix.Identity;
        entry.Body.SetMassInertia(inertia, Rigidbody.Mass);
    }

    /// <summary>
    /// The mass of the body's solid (not trigger) shapes at unit density, their mass-weighted centres in the body's
    /// frame before any shift, and their inertia about the body's origin as the shapes sit now.
    /// </summary>
    static (float Total, Vector3 Weighted, JSymmetricMatrix Inertia) SolidMass(BodyEntry entry)
    {
        var total = 0f;
        var weighted = Vector3.Zero;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var member in entry.Members)
        {
            if (member.Collider.IsTrigger)
                continue;
            foreach (var shape in member.Shapes)
            {
                shape.CalculateMassInertia(out var shapeInertia, out var centre, out var mass);
                total += mass;
                weighted += (centre.ToNumerics() + member.AppliedShift) * mass;
                inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
            }
        }
        return (total, weighted, inertia);
    }

    /// <summary>Matches a body to its rigid body and its object: motion kind, constraints, surface, pose and the pushes asked for.</summary>
    static void Drive(BodyEntry entry)
    {
        var body = entry.Body;
        var rigidbody = entry.Rigidbody!;
        var motion = rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
            body.MotionType = motion;
        var allowed = AllowedMotion(rigidbody.Constraints);
        if (body.AllowedMotion != allowed)
            body.AllowedMotion = allowed;
        Surface(entry);
        Place(entry);
        if (rigidbody.pendingForces.Count == 0)
            return;
        if (!rigidbody.IsKinematic)
            foreach (var force in rigidbody.pendingForces)
                Push(entry, force);
        rigidbody.pendingForces.Clear();
    }

    /// <summary>Puts the body where its object is, unless it is already there as the simulation left it.</summary>
    static void Place(BodyEntry entry)
    {
        var frame = entry.Frame;
        var pose = (frame.Position, frame.Rotation);
        if (entry.Pose == pose)
            return;
        entry.Body.Orientation = pose.Rotation.ToJitter();
        entry.Body.Position = (pose.Position + Vector3.Transform(entry.CenterOfMass, pose.Rotation)).ToJitter();
        entry.Pose = pose;
    }

    /// <summary>What a body's shape layout depends on besides its shapes: whether it moves, and the centre of mass set on it.</summary>
    static (bool Dynamic, Vector3? Centre) LayoutOf(BodyEntry entry) =>
        (entry.IsDynamic, entry.Rigidbody is { HasCustomCenterOfMass: true } set ? set.CustomCenterOfMass : null);

    static void Surface(BodyEntry entry)
    {
        PhysicMaterial? material = null;
        foreach (var member in entry.Members)
            if (!member.Collider.IsTrigger && member.Collider.SharedMaterial is { } set)
            {
                material = set;
                break;
            }
        var friction = material?.DynamicFriction ?? PhysicMaterial.DefaultFriction;
        var bounce = Math.Clamp(material?.Bounciness ?? 0f, 0f, 1f);
        if (entry.Body.Friction != friction)
            entry.Body.Friction = MathF.Max(friction, 0f);
        if (entry.Body.Restitution != bounce)
            entry.Body.Restitution = bounce;
    }

    /// <summary>Applies a push before the step: a force or an acceleration as the impulse it gives over one fixed step.</summary>
    static void Push(BodyEntry entry, PendingForce force)
    {
        var body = entry.Body;
        var step = Time.FixedDeltaTime;
        if (force.IsExplosion)
        {
            if (Explosion.Push(entry, force.Force.X, force.ExplosionCentre, force.ExplosionRadius) is { } push)
                body.ApplyImpulse((push.Force * step).ToJitter(), push.At.ToJitter());
            return;
        }
        switch (force.Mode)
        {
            case ForceMode.Force:
                body.ApplyImpulse((force.Force * step).ToJitter());
                break;
            case ForceMode.Acceleration:
                body.ApplyImpulse((force.Force * (Rigidbody.Mass * step)).ToJitter());
                break;
            case ForceMode.Impulse:
                body.ApplyImpulse(force.Force.ToJitter());
                break;
            case ForceMode.VelocityChange:
                entry.SetVelocity(body.Velocity.ToNumerics() + force.Force);
                break;
        }
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        var allowed = MotionAxes.All;
        if (constraints.HasFlag(RigidbodyConstraints.FreezePositionX))
            allowed &= ~MotionAxes.LinearX;
        if (constraints.HasFlag(RigidbodyConstraints.FreezePositionY))
            allowed &= ~MotionAxes.LinearY;
        if (constraints.HasFlag(RigidbodyConstraints.FreezePositionZ))
            allowed &= ~MotionAxes.LinearZ;
        if (constraints.HasFlag(RigidbodyConstraints.FreezeRotationX))
            allowed &= ~MotionAxes.AngularX;
        if (constraints.HasFlag(RigidbodyConstraints.FreezeRotationY))
            allowed &= ~MotionAxes.AngularY;
        if (constraints.HasFlag(RigidbodyConstraints.FreezeRotationZ))
            allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    /// <summary>Moves the objects of the bodies the step moved, and remembers where it put them.</summary>
    static void WriteBack()
    {
        foreach (var entry in movingBodies)
        {
            if (!entry.IsDynamic || !entry.Body.IsActive)
                continue;
            var rotation = entry.Body.Orientation.ToNumerics();
            var frame = entry.Frame;
            frame.Rotation = rotation;
            frame.Position = entry.Body.Position.ToNumerics() - Vector3.Transform(entry.CenterOfMass, rotation);
            entry.Pose = (frame.Position, frame.Rotation);
        }
    }

    /// <summary>
    /// The collider object's space in its body's frame, scale included. Built from the local steps between them, so
    /// that a body's own motion never changes it.
    /// </summary>
    static Matrix4x4 LocalMatrix(Transform collider, Transform frame)
    {
        var local = Matrix4x4.Identity;
        for (var t = collider; t != frame && t is not null; t = t.Parent)
            local *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
                * Matrix4x4.CreateTranslation(t.LocalPosition);
        return local * Matrix4x4.CreateScale(frame.LossyScale);
    }

    static void RemoveBody(BodyEntry entry)
    {
        foreach (var member in entry.Members.ToArray())
        {
            DropShapes(member);
            member.Owner = null;
        }
        entry.Members.Clear();
        if (world is { IsDisposed: false } && entry.Body.IsValid)
            world.Remove(entry.Body);
    }

    static void Reset()
    {
        world?.Dispose();
        world = null;
        colliders.Clear();
        rigidbodies.Clear();
        movingBodies.Clear();
        shapeOwners.Clear();
        ContactReports.Reset();
        changes = 0;
        frames = 0;
        syncedAt = null;
    }
}
