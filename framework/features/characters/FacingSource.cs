namespace Varnholt.Features.Characters;

/// <summary>Where a kinematic character's look direction comes from.</summary>
public enum FacingSource
{
    FaceCamera = 0,
    FaceMovement = 1,
}
