namespace Varnholt.Features.Characters;

/// <summary>Which way a kinematic character stands upright.</summary>
public enum UprightTarget
{
    WorldUp = 0,
    AgainstGravity = 1,
    GroundSlopeOrGravity = 2,
}
