namespace Engine.Physics;

/// <summary>
/// A behaviour that hears of the contacts of its object's colliders, or of its body's when it sits beside a
/// rigid body: once when a contact begins, at every fixed step while it lasts, and once when it ends.
/// </summary>
public interface ICollisionReceiver
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision);

    void OnCollisionExit(Collision collision);
}
