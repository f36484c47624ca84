/*
 * Turns the state of the simulation after a step into enter, stay and exit messages. AfterStep
 * makes two passes, first the solver's contacts and then trigger overlaps found by querying the
 * tree; each fills the shared list of current pairs and hands it to Report. Report compares that
 * list with the set kept from the previous step, sends the differences through Send and Deliver,
 * and stores the new set. The static collections carry this memory between steps, so AfterStep
 * should run once per step.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>
/// After each step, finds which colliders touch and which overlap a trigger, and tells the receivers on their objects
/// and body objects what began, lasted and ended. Pairs are taken in a fixed order, so the messages come in the same
/// order on every run. An overlap with a trigger counts only when one of the two belongs to a rigid body.
/// </summary>
internal static class ContactReports
{
    /// <summary>
    /// Pairs reported as present by the last step; membership here is what separates Stay from
    /// Enter.
    /// </summary>
    static readonly HashSet<(Collider, Collider)> touching = [];
    static readonly HashSet<(Collider, Collider)> overlapping = [];
    static readonly List<(Collider, Collider)> current = [];
    static readonly List<(Collider, Collider)> ended = [];
    static readonly List<IDynamicTreeProxy> candidates = [];
    /// <summary>
    /// Wraps the comparison used for sorting, because BinarySearch finds pairs only under the order
    /// the list was sorted in.
    /// </summary>
    static readonly IComparer<(Collider, Collider)> inCreationOrder = Comparer<(Collider, Collider)>.Create(ByCreation);

    public static void AfterStep(JWorld simulation, List<ColliderEntry> colliders)
    {
        current.Clear();
        foreach (ref var contact in simulation.RawData.Contacts)
        {
            if ((contact.UsageMask & 0xF) == 0)
                continue;
            // Contact keys are shape ids; a contact with a shape that no collider owns is passed
            // over.
            if (PhysicsScene.OwnerOf(contact.Key.Key1) is { } a && PhysicsScene.OwnerOf(contact.Key.Key2) is { } b
                && a.Collider != b.Collider)
                current.Add(Ordered(a.Collider, b.Collider));
        }
        // Must finish before the list is cleared, as the trigger pass reuses it.
        Report(touching, collision: true);

        current.Clear();
        foreach (var entry in colliders)
            if (entry.Collider.IsTrigger && entry.Owner is { } owner && entry.Collider.IsUsable)
                FindOverlaps(simulation, entry, owner);
        Report(overlapping, collision: false);
    }

    /// <summary>
    /// Forgets the pairs without sending Exit; a pair still present at the next step is reported as
    /// Enter again.
    /// </summary>
    public static void Reset()
    {
        touching.Clear();
        overlapping.Clear();
        current.Clear();
        ended.Clear();
        candidates.Clear();
    }

    static void FindOverlaps(JWorld simulation, ColliderEntry trigger, BodyEntry owner)
    {
        foreach (var shape in trigger.Shapes)
        {
            candidates.Clear();
            var box = shape.WorldBoundingBox;
            // The tree compares bounding boxes only, so its candidates still need the exact test
            // below.
            simulation.DynamicTree.Query(candidates, in box);
            foreach (var proxy in candidates)
            {
                if (proxy is not RigidBodyShape other || PhysicsScene.OwnerOf(other.ShapeId) is not { } found)
                    continue;
                // Colliders of one body do not report each other, such as a trigger on a child of
                // the rigid body's object.
                if (found.Owner is not { } otherOwner || otherOwner == owner || found.Collider == trigger.Collider || !found.Collider.IsUsable)
                    continue;
                if (owner.Rigidbody is null && otherOwner.Rigidbody is null)
                    continue;
                var pair = Ordered(trigger.Collider, found.Collider);
                // Two triggers find each other from both sides, and a mesh can match with several
                // shapes. Looking for the pair first also spares the costlier shape test.
                if (current.Contains(pair) || !Overlaps(shape, other))
                    continue;
                current.Add(pair);
            }
        }
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    /// <summary>Sends what began and lasted in <see cref="current"/>, and what ended since the last step, then keeps the new set.</summary>
    static void Report(HashSet<(Collider, Collider)> previous, bool collision)
    {
        // Sorting puts repeats of a pair side by side, which the compaction below needs, and the
        // binary search relies on the order too.
        current.Sort(ByCreation);
        // A collider of several shapes (a triangle mesh) can touch another with more than one of them.
        var distinct = 0;
        // Moves the first of each run of equal pairs to the front: P, P, Q becomes P, Q with
        // distinct at 2, and the leftover tail is cut off.
        for (var i = 0; i < current.Count; i++)
            if (distinct == 0 || current[distinct - 1] != current[i])
                current[distinct++] = current[i];
        current.RemoveRange(distinct, current.Count - distinct);
        ended.Clear();
        foreach (var pair in previous)
            if (current.BinarySearch(pair, inCreationOrder) < 0)
                ended.Add(pair);
        // A hash set has no dependable order, so the ended pairs are sorted to keep the messages
        // repeatable.
        ended.Sort(ByCreation);
        foreach (var pair in current)
            Send(pair, previous.Contains(pair) ? ContactStage.Stay : ContactStage.Enter, collision);
        foreach (var pair in ended)
            Send(pair, ContactStage.Exit, collision);
        // Replaced only after the sending, since the loop above still asks the old set whether a
        // pair is new.
        previous.Clear();
        previous.UnionWith(current);
    }

    static void Send((Collider A, Collider B) pair, ContactStage stage, bool collision)
    {
        Deliver(pair.A, pair.B, stage, collision);
        Deliver(pair.B, pair.A, stage, collision);
    }

    /// <summary>Tells the receivers on <paramref name="self"/>'s object, and on its body's object when that is another.</summary>
    static void Deliver(Collider self, Collider other, ContactStage stage, bool collision)
    {
        // A destroyed collider hears nothing, but its partner is still told of the exit and
        // receives the destroyed collider as the other one.
        if (self.IsDestroyed)
            return;
        var first = self.GameObject;
        DeliverTo(first, other, stage, collision);
        // Checked again because a receiver in the first delivery may have destroyed the other
        // collider.
        if (!other.IsDestroyed && self.AttachedRigidbody?.GameObject is { } bodyObject && bodyObject != first)
            DeliverTo(bodyObject, other, stage, collision);
    }

    static void DeliverTo(GameObject target, Collider other, ContactStage stage, bool collision)
    {
        Collision? message = null;
        foreach (var component in target.GetComponents<Behaviour>())
        {
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                if (collision && component is ICollisionReceiver receiver)
                {
                    // Made for the first receiver that needs it, then shared by the rest on this
                    // object.
                    message ??= new Collision(other);
                    switch (stage)
                    {
                        case ContactStage.Enter: receiver.OnCollisionEnter(message); break;
                        case ContactStage.Stay: receiver.OnCollisionStay(message); break;
                        default: receiver.OnCollisionExit(message); break;
                    }
                }
                else if (!collision && component is ITriggerReceiver triggers)
                {
                    switch (stage)
                    {
                        case ContactStage.Enter: triggers.OnTriggerEnter(other); break;
                        case ContactStage.Stay: triggers.OnTriggerStay(other); break;
                        default: triggers.OnTriggerExit(other); break;
                    }
                }
            }
            catch (Exception ex)
            {
                // Catching per component lets the remaining receivers and pairs still get their
                // messages after one throws.
                ErrorChannel.Report(ex, $"{component.GetType().Name}.{(collision ? "OnCollision" : "OnTrigger")}{stage} on '{component.Name}'");
            }
        }
    }

    /// <summary>
    /// Orders by the first collider, then the second: creation indices (3, 9) come before (4, 5),
    /// and (4, 5) before (4, 7).
    /// </summary>
    static int ByCreation((Collider, Collider) x, (Collider, Collider) y) =>
        x.Item1.CreationIndex != y.Item1.CreationIndex
            ? x.Item1.CreationIndex.CompareTo(y.Item1.CreationIndex)
            : x.Item2.CreationIndex.CompareTo(y.Item2.CreationIndex);

    /// <summary>
    /// Puts the older collider first, so indices 7 and 3 give the pair (3, 7) whichever side found
    /// it; the sets would otherwise take it for two pairs.
    /// </summary>
    static (Collider, Collider) Ordered(Collider a, Collider b) => a.CreationIndex <= b.CreationIndex ? (a, b) : (b, a);

    /// <summary>
    /// The error text appends these names to "OnCollision" or "OnTrigger", so they must match the
    /// endings of the receivers' methods.
    /// </summary>
    enum ContactStage
    {
        Enter,
        Stay,
        Exit,
    }
}
