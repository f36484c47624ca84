using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>A domain that carries a rigidbody character.</summary>
public interface ICharacterRigidbody : IBaseDomain
{
    CharacterRigidbodyData CharacterRigidbodyData { get; }
}
