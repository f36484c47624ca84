using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>A gear that hears when its kinematic character leaves stable ground.</summary>
public interface IGCharacterKinematicLeave : IGear
{
    void Leave();
}
