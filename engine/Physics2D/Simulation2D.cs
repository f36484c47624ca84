/*
 * Keeps a physics world in step with the components that describe it. Components add themselves
 * through Register, and the fixed-step hook runs Step, which syncs bodies, then joints, advances
 * the world, breaks overloaded joints and writes poses back. The lists hold what is registered,
 * while Rigidbody2D.Body links a component to its simulated body, and joints find their bodies
 * through that link. Each Body2DEntry remembers the pose last exchanged with its transform, so a
 * different transform pose means something else moved the object.
 */
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics2D;

/// <summary>
/// The simulated 2D bodies and hinge joints, stepped after FixedUpdate at every fixed step; the queries of
/// <see cref="Physics2D"/> stay with the colliders themselves. Before each step new bodies and joints are made and
/// gone ones removed, and objects moved by scripts are taken; after it the moved bodies are written back to their
/// objects and joints pulled past their break force are destroyed. A world reset drops it.
/// </summary>
internal static class Simulation2D
{
    static readonly List<Rigidbody2D> rigidbodies = [];
    static readonly List<Body2DEntry> bodies = [];
    /// <summary>
    /// Joint is null until SyncJoints finds a body for both ends, and again after the joint broke.
    /// </summary>
    static readonly List<(HingeJoint2D Component, RevoluteJoint? Joint)> joints = [];
    static AetherWorld? world;
    static Body? anchor;

    /// <summary>
    /// Runs before the first Register call, so both hooks are in place once a list has an entry.
    /// </summary>
    static Simulation2D()
    {
        Engine.World.AddResetHook(Reset);
        Engine.World.AddFixedStepHook(Step);
    }

    public static void Register(Rigidbody2D rigidbody) => rigidbodies.Add(rigidbody);

    public static void Register(HingeJoint2D joint) => joints.Add((joint, null));

    static void Step()
    {
        if (rigidbodies.Count == 0 && joints.Count == 0)
            return;
        var simulation = world ??= new AetherWorld();
        // Bodies come first because SyncJoints reads Rigidbody2D.Body, which this call sets and
        // clears.
        SyncBodies(simulation);
        SyncJoints(simulation);
        simulation.Gravity = Physics2D.Gravity.ToAether();
        var step = Time.FixedDeltaTime;
        simulation.Step(step);
        BreakJoints(simulation, step);
        WriteBack();
    }

    /// <summary>
    /// Switched-off rigidbodies stay listed without a body and get a new one when active again;
    /// destroyed ones leave the list.
    /// </summary>
    static void SyncBodies(AetherWorld simulation)
    {
        // Survivors move down over the gaps in one pass and the tail is cut afterwards: with the
        // second of three destroyed, the third lands at index 1 and kept ends at 2.
        var kept = 0;
        for (var i = 0; i < rigidbodies.Count; i++)
        {
            var rigidbody = rigidbodies[i];
            var usable = !rigidbody.IsDestroyed && rigidbody.GameObject.ActiveInHierarchy;
            if (!usable && rigidbody.Body is { } gone)
            {
                simulation.Remove(gone.Body);
                bodies.Remove(gone);
                rigidbody.Body = null;
            }
            if (usable && rigidbody.Body is null)
                bodies.Add(rigidbody.Body = CreateBody(simulation, rigidbody));
            if (!rigidbody.IsDestroyed)
                rigidbodies[kept++] = rigidbody;
        }
        rigidbodies.RemoveRange(kept, rigidbodies.Count - kept);
        foreach (var entry in bodies)
        {
            var kind = Kind(entry.Rigidbody.BodyType);
            if (entry.Body.BodyType != kind)
                entry.Body.BodyType = kind;
            var pose = PoseOf(entry.Rigidbody.Transform);
            // An unchanged pose is left alone, so the body keeps the solver's own angle instead of
            // the one PoseOf wraps into -π to π.
            if (entry.Pose != pose)
            {
                entry.Body.SetTransform(pose.Position.ToAether(), pose.Angle);
                entry.Pose = pose;
            }
        }
    }

    /// <summary>A body at its object's pose, shaped by the boxes of its colliders, which share its mass evenly by area.</summary>
    static Body2DEntry CreateBody(AetherWorld simulation, Rigidbody2D rigidbody)
    {
        var pose = PoseOf(rigidbody.Transform);
        var body = simulation.CreateBody(pose.Position.ToAether(), pose.Angle, Kind(rigidbody.BodyType));
        var outlines = new List<Vertices>();
        // Inactive colliders count too; one attached to another rigidbody further down is left to
        // that body.
        foreach (var collider in rigidbody.GetComponentsInChildren<Collider2D>(includeInactive: true))
            if (collider.AttachedRigidbody == rigidbody && Outline(collider, rigidbody.Transform) is { } outline)
                outlines.Add(outline);
        // One density for all boxes makes their masses add up to Mass: mass 2 over areas 1 and 3
        // gives density 0.5, so 0.5 and 1.5. Without outlines the loop does not run, so the zero
        // area divides nothing.
        var area = outlines.Sum(o => o.GetArea());
        foreach (var outline in outlines)
            body.CreatePolygon(outline, rigidbody.Mass / area);
        if (outlines.Count == 0)
            body.Mass = rigidbody.Mass;
        body.LinearVelocity = rigidbody.VelocityBeforeBody.ToAether();
        return new Body2DEntry(body, rigidbody) { Pose = pose };
    }

    /// <summary>The box about a collider's world points, in the body's space; none for a collider with no area.</summary>
    static Vertices? Outline(Collider2D collider, Transform bodyTransform)
    {
        var toBody = bodyTransform.WorldToLocalMatrix;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var world in collider.OutlinePoints())
        {
            var local = Vector3.Transform(new Vector3(world, bodyTransform.Position.Z), toBody);
            // The matrix divides the scale out and this multiplies it back, since a simulated body
            // has a position and an angle but no scale. Under a body of scale 2, a point 3 units
            // along its x axis becomes 1.5, then 3 again.
            var scaled = new Vector2(local.X, local.Y) * new Vector2(bodyTransform.LossyScale.X, bodyTransform.LossyScale.Y);
            min = Vector2.Min(min, scaled);
            max = Vector2.Max(max, scaled);
        }
        // The negated comparisons refuse NaN as well; without points the extents are negative
        // infinity and also give null.
        if (!(max.X - min.X > 1e-6f) || !(max.Y - min.Y > 1e-6f))
            return null;
        return new Vertices([new AetherVector2(min.X, min.Y), new AetherVector2(max.X, min.Y), new AetherVector2(max.X, max.Y), new AetherVector2(min.X, max.Y)]);
    }

    /// <summary>Makes the joints whose bodies exist, and removes those destroyed, switched off or left without a body.</summary>
    static void SyncJoints(AetherWorld simulation)
    {
        var kept = 0;
        for (var i = 0; i < joints.Count; i++)
        {
            var (component, joint) = joints[i];
            var alive = !component.IsDestroyed && component.GameObject.ActiveInHierarchy;
            var bodyA = alive ? component.GetComponent<Rigidbody2D>()?.Body?.Body : null;
            var bodyB = component.ConnectedBody is { } connected ? connected.Body?.Body : WorldAnchor(simulation);
            // When either end lost its body, got a new one or was reconnected, the joint no longer
            // matches; it is dropped here and remade below once both ends exist.
            if (joint is not null && (joint.BodyA != bodyA || joint.BodyB != bodyB))
            {
                simulation.Remove(joint);
                joint = null;
            }
            if (joint is null && bodyA is not null && bodyB is not null)
            {
                // The anchor becomes a world point only here, so a later change of Anchor leaves
                // an existing joint as it is.
                var at = component.Transform.TransformPoint(new Vector3(component.Anchor, 0f));
                joint = new RevoluteJoint(bodyA, bodyB, new AetherVector2(at.X, at.Y), useWorldCoordinates: true);
                simulation.Add(joint);
            }
            if (!component.IsDestroyed)
                joints[kept++] = (component, joint);
        }
        joints.RemoveRange(kept, joints.Count - kept);
    }

    /// <summary>The still body that joints without a connected body hold on to.</summary>
    static Body WorldAnchor(AetherWorld simulation) => anchor ??= simulation.CreateBody(AetherVector2.Zero, 0f, BodyType.Static);

    /// <summary>Destroys the joints the step pulled harder than their break force.</summary>
    static void BreakJoints(AetherWorld simulation, float step)
    {
        for (var i = 0; i < joints.Count; i++)
        {
            var (component, joint) = joints[i];
            if (joint is null || float.IsPositiveInfinity(component.BreakForce))
                continue;
            // The inverse step turns the solver's impulse into a force: with a step of 0.02, an
            // impulse of 3 is a force of 150.
            if (joint.GetReactionForce(1f / step).Length() <= component.BreakForce)
                continue;
            simulation.Remove(joint);
            joints[i] = (component, null);
            Object.Destroy(component);
        }
    }

    static void WriteBack()
    {
        foreach (var entry in bodies)
        {
            if (entry.Body.BodyType != BodyType.Dynamic || !entry.Body.Awake)
                continue;
            var transform = entry.Rigidbody.Transform;
            var position = entry.Body.Position;
            transform.Position = new Vector3(position.X, position.Y, transform.Position.Z);
            transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, entry.Body.Rotation);
            // Read back from the transform because the body's angle is not wrapped: 4.71 there
            // reads as -1.57 here, and storing 4.71 would look like a script's move at the next
            // step.
            entry.Pose = PoseOf(transform);
        }
    }

    static (Vector2 Position, float Angle) PoseOf(Transform transform)
    {
        var right = transform.Right;
        return (new Vector2(transform.Position.X, transform.Position.Y), MathF.Atan2(right.Y, right.X));
    }

    static BodyType Kind(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    static void Reset()
    {
        // The anchor belongs to the dropped world, so both go together.
        world = null;
        anchor = null;
        rigidbodies.Clear();
        bodies.Clear();
        joints.Clear();
    }
}
