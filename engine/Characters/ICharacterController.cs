using Engine.Physics;

namespace Engine.Characters;

/// <summary>
/// What a <see cref="ICharacterMotor"/> asks of the object that steers it. Within one motor step the calls come in
/// this order: <see cref="StepStarting"/>; then, while the ground is probed and the capsule moves,
/// <see cref="CanCollideWith"/> for each candidate collider, <see cref="GroundTouched"/> and <see cref="MoveBlocked"/>
/// for each hit, <see cref="JudgeStability"/> for each stable-ground decision and <see cref="OverlapResolved"/> for
/// each overlap pushed out of; then <see cref="GroundProbed"/>, <see cref="StepRotation"/>,
/// <see cref="StepVelocity"/> and <see cref="StepEnded"/>.
/// </summary>
public interface ICharacterController
{
    void StepRotation(ref Quaternion rotation, float deltaTime);

    void StepVelocity(ref Vector3 velocity, float deltaTime);

    void StepStarting(float deltaTime);

    void GroundProbed(float deltaTime);

    void StepEnded(float deltaTime);

    bool CanCollideWith(Collider collider);

    void GroundTouched(Collider collider, Vector3 normal, Vector3 point, ref HitStability stability);

    void MoveBlocked(Collider collider, Vector3 normal, Vector3 point, ref HitStability stability);

    void JudgeStability(Collider collider, Vector3 normal, Vector3 point, Vector3 position, Quaternion rotation, ref HitStability stability);

    void OverlapResolved(Collider collider);
}
