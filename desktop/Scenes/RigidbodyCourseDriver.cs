/*
 * Start wraps this object's CharacterMovement and transform in a domain and adds the rigidbody
 * gear. Each Update then passes the keys and camera rotation to the input gear before running the
 * turn gear, while FixedUpdate runs the move gear.
 */
using Engine;
using Engine.Characters;
using Varnholt.Features.Characters;

namespace Desktop.Scenes;

/// <summary>Feeds the arrow keys to the course's rigidbody capsule and steps its move each physics step and its turn each frame.</summary>
public sealed class RigidbodyCourseDriver : Behaviour
{
    RigidbodyCourseCharacter? character;

    protected internal override void Start()
    {
        character = new RigidbodyCourseCharacter(GetComponent<CharacterMovement>()!, Transform);
        character.AddGear<GCharacterRigidbody>();
    }

    /// <summary>
    /// Does nothing while the character or its move gear is null.
    /// </summary>
    protected internal override void FixedUpdate() => character?.Gear<GCharacterRigidbodyUpdateMove>()?.FixedUpdate();

    protected internal override void Update()
    {
        if (character is null)
            return;
        // Opposite keys cancel: Up alone gives 1, Down alone -1, both or neither 0.
        var forward = (Input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.DownArrow) ? 1f : 0f);
        var right = (Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        var camera = Camera.Main?.Transform.Rotation ?? Quaternion.Identity;
        character.Gear<GCharacterRigidbodyInput>()!.Input(forward, right, camera);
        character.Gear<GCharacterRigidbodyUpdateRotate>()!.Update();
    }
}
