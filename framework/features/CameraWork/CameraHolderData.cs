using Engine;

namespace Varnholt.Features;

/// <summary>The holder's record: its transform (a scene value) and the current and default works and settings.</summary>
public class CameraHolderData
{
    public Transform trSelf = null!;
    public CameraWorkData? cameraWorkData;
    public CameraWorkSettings? cameraWorkSettings;
    public CameraWorkSettings? cameraWorkSettingsDefault;
    public CameraWorkData? cameraWorkDataDefault;
}
