/*
 * Wraps a movement component and a transform in one data object, built once per character with its
 * own new shared data.
 */
using Engine;
using Engine.Characters;
using Varnholt.Core;
using Varnholt.Features.Characters;

namespace Desktop.Scenes;

/// <summary>The host domain of the course's rigidbody capsule.</summary>
internal sealed class RigidbodyCourseCharacter(ICharacterMovement movement, Transform body) : BaseDomain, ICharacterRigidbody
{
    public CharacterRigidbodyData CharacterRigidbodyData { get; } = new() { movement = movement, trCharacter = body, sharedData = new() };
}
