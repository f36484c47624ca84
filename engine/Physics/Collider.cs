using Engine.Serialization;

namespace Engine.Physics;

/// <summary>
/// The shape a body touches others with; a trigger reports overlaps instead of colliding. Colliders are data the
/// scene sets: an object's first collider of any kind is <c>GetComponent&lt;Collider&gt;()</c>, in component order.
/// </summary>
public abstract class Collider : Component
{
    [SerializeField] bool enabled = true;
    [SerializeField] bool isTrigger;
    [SerializeField] PhysicMaterial? sharedMaterial;

    public bool Enabled { get => enabled; set => enabled = value; }

    public bool IsTrigger { get => isTrigger; set => isTrigger = value; }

    /// <summary>Friction and bounce of the surface, shared with every collider given the same one; none means the defaults.</summary>
    public PhysicMaterial? SharedMaterial { get => sharedMaterial; set => sharedMaterial = value; }
}
