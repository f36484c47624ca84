using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Contact = Jitter2.Dynamics.ContactData.Contact;

namespace Engine.Physics;

/// <summary>
/// Keeps triggers from colliding, and counts every contact half a skin deeper on each side: the solver leaves
/// bodies sunk by the penetration it allows, so resting bodies now settle touching instead of 1 cm into the floor.
/// </summary>
internal sealed class ContactFilter(INarrowPhaseFilter? inner, Func<ulong, bool> isTrigger) : INarrowPhaseFilter
{
    const float HalfSkin = Contact.AllowedPenetration * 0.5f;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (isTrigger(shapeA.ShapeId) || isTrigger(shapeB.ShapeId))
            return false;
        if (inner is not null && !inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            return false;
        var shift = normal * HalfSkin;
        pointA += shift;
        pointB -= shift;
        return true;
    }
}
