using Varnholt.Core;
using Varnholt.Features;

namespace Desktop.Scenes;

/// <summary>The arena camera's domain: it carries the orbit camera's gears.</summary>
public sealed class ActorsCameraDomain : ObjectDomain, ICameraHolder
{
    public CameraHolderData cameraHolderData = new();

    public CameraHolderData CameraHolderData => cameraHolderData;
}
