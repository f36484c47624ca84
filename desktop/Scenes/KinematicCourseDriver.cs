/*
 * Creates the character domain in Start, around the KinematicMotor on the same object, and passes
 * it the keyboard state on every Update. Root must be assigned before Start runs, because the
 * character takes it at construction.
 */
using Engine;
using Engine.Characters;
using Varnholt.Features.Characters;

namespace Desktop.Scenes;

/// <summary>Feeds W A S D, space and C to the course's kinematic capsule, relative to the main camera.</summary>
public sealed class KinematicCourseDriver : Behaviour
{
    KinematicCourseCharacter? character;

    public Transform Root { get; set; } = null!;

    protected internal override void Start()
    {
        character = new KinematicCourseCharacter(GetComponent<KinematicMotor>()!, Root);
        character.AddGear<GCharacterKinematic>();
        character.Gear<GCharacterKinematic>()!.Init();
    }

    protected internal override void Update()
    {
        // Looked up anew each frame; until the character exists and has this gear, the frame's
        // input is dropped.
        var input = character?.Gear<GCharacterKinematicInput>();
        if (input is null)
            return;
        // Opposite keys cancel: W alone gives 1, S alone -1, both together 0.
        var forward = (Input.GetKey(KeyCode.W) ? 1f : 0f) - (Input.GetKey(KeyCode.S) ? 1f : 0f);
        var right = (Input.GetKey(KeyCode.D) ? 1f : 0f) - (Input.GetKey(KeyCode.A) ? 1f : 0f);
        // With no main camera the identity rotation stands in, so movement follows the world axes.
        var camera = Camera.Main?.Transform.Rotation ?? Quaternion.Identity;
        // Movement is sent as held state, but space and C as single-frame edges, so skipping a
        // frame can lose a press or a release.
        input.Input(forward, right, camera, Input.GetKeyDown(KeyCode.Space), Input.GetKeyDown(KeyCode.C), Input.GetKeyUp(KeyCode.C));
    }
}
