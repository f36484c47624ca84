using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>A gear that hears when its kinematic character comes to stand on stable ground.</summary>
public interface IGCharacterKinematicLand : IGear
{
    void Land();
}
