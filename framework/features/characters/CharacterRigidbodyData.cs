using System.Numerics;
using Engine;
using Engine.Characters;

namespace Varnholt.Features.Characters;

/// <summary>One rigidbody character's state; the first three fields are set on the scene component.</summary>
public class CharacterRigidbodyData
{
    public ICharacterMovement movement = null!;
    public Transform trCharacter = null!;
    public CharacterRigidbodySharedData sharedData = null!;

    /// <summary>World-space move input, 0 to 1 long.</summary>
    public Vector3 moveInputVector;
    public Vector3 lookInputVector;
}
