/*
 * Stands in for the physics motor so that controller logic can be tested one step at a time. A
 * test sets the ground with Stand, the overlap result and the velocity, then calls Step, which
 * lets the controller change velocity and rotation by reference. Requests to resize, unground or
 * teleport are only written to Calls, in order, and change nothing else here.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Physics;

namespace Framework.Tests.Characters;

/// <summary>A motor whose ground report the test writes; a step calls the controller in the motor's order and keeps the velocity.</summary>
sealed class ScriptedMotor : ICharacterMotor
{
    /// <summary>
    /// Null until SetController is called, and again after a release; Step needs it set.
    /// </summary>
    public ICharacterController? Controller;
    /// <summary>
    /// Velocity and Rotation are fields because Step passes them by ref, which an ordinary property
    /// does not allow.
    /// </summary>
    public Vector3 Velocity;
    public Quaternion Rotation = Quaternion.Identity;
    public int OverlapCount;
    public readonly List<string> Calls = [];

    /// <summary>
    /// Derived from Rotation, so a turn made in StepRotation is already seen by StepVelocity in the
    /// same step.
    /// </summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>
    /// Step does not move it by the velocity; it changes only when a test assigns it.
    /// </summary>
    public Vector3 TransientPosition { get; set; }

    public Quaternion TransientRotation => Rotation;

    public float CapsuleRadius => 0.5f;

    /// <summary>
    /// All bits set, so every layer counts as collidable.
    /// </summary>
    public int CollidableLayers => -1;

    public GroundReport Ground { get; set; }

    public bool WasStableOnGround { get; set; }

    /// <summary>
    /// The report stays in force for all later steps until Stand is called again.
    /// </summary>
    public void Stand(bool stable) => Ground = new GroundReport { FoundAnyGround = stable, IsStableOnGround = stable, GroundNormal = Vector3.UnitY };

    /// <summary>One motor step on the written ground; the next step sees it as the previous one.</summary>
    public void Step(float deltaTime = 0.02f)
    {
        var controller = Controller!;
        controller.StepStarting(deltaTime);
        controller.GroundProbed(deltaTime);
        controller.StepRotation(ref Rotation, deltaTime);
        controller.StepVelocity(ref Velocity, deltaTime);
        controller.StepEnded(deltaTime);
        // Copied last, so that during the callbacks it still describes the previous step and a
        // controller can tell landing from standing.
        WasStableOnGround = Ground.IsStableOnGround;
    }

    public void SetController(ICharacterController? controller) => Controller = controller;

    public void SetCapsuleDimensions(float radius, float height, float yOffset) => Calls.Add($"capsule {radius} {height} {yOffset}");

    /// <summary>
    /// Only the count is scripted; the results array is left as it came.
    /// </summary>
    public int Overlap(Vector3 position, Quaternion rotation, Collider[] results, int layers, QueryTriggerInteraction triggers, float inflation = 0f)
    {
        Calls.Add($"overlap {triggers} {inflation}");
        return OverlapCount;
    }

    public void ForceUnground(float seconds = 0.1f) => Calls.Add($"unground {seconds}");

    /// <summary>
    /// Really computed, unlike the logged calls: (0, 1, 1) on level ground becomes (0, 0, 1).
    /// </summary>
    public Vector3 TangentDirection(Vector3 direction, Vector3 normal) => Vector3.ProjectOnPlane(direction, normal).Normalized;

    public void SetPosition(Vector3 position, bool bypassInterpolation = true) => Calls.Add($"position {position} {bypassInterpolation}");

    public void SetRotation(Quaternion rotation, bool bypassInterpolation = true) => Calls.Add($"rotation {bypassInterpolation}");

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation, bool bypassInterpolation = true) =>
        Calls.Add($"position and rotation {position} {bypassInterpolation}");
}
