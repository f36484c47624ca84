using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>A domain that carries a kinematic character.</summary>
public interface ICharacterKinematic : IBaseDomain
{
    CharacterKinematicData CharacterKinematicData { get; }
}
