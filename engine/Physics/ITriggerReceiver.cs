namespace Engine.Physics;

/// <summary>
/// A behaviour that hears of overlaps between a trigger and another collider, on either side's object or body
/// object: when the overlap begins, at every fixed step while it lasts, and when it ends.
/// </summary>
public interface ITriggerReceiver
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other);

    void OnTriggerExit(Collider other);
}
