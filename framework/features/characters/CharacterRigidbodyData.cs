using System.Numerics;
using Engine;
using Engine.Characters;

namespace Varnholt.Features.Characters;

/// <summary>One rigidbody character's state; the first three fields are set on the scene component.</summary>
public class CharacterRigidbodyData
{
    public ICharacterMovement Movement = null!;
    public Transform TrCharacter = null!;
    public CharacterRigidbodySharedData SharedData = null!;

    /// <summary>World-space move input, 0 to 1 long.</summary>
    public Vector3 MoveInputVector;
    public Vector3 LookInputVector;
}
