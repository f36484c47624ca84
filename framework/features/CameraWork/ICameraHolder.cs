using Varnholt.Core;

namespace Varnholt.Features;

/// <summary>A domain whose holder transform orbits a target through <see cref="GCameraWork"/>.</summary>
public interface ICameraHolder : IBaseDomain
{
    CameraHolderData CameraHolderData { get; }
}
