using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The device the application runs on.</summary>
public static class SystemInfo
{
    /// <summary>
    /// The device-model identifier: a phone's maker identifier ("iPhone10,6") where the host reports one, the operating
    /// system's description on the desktop.
    /// </summary>
    public static string DeviceModel { get; private set; } = RuntimeInformation.OSDescription;

    /// <summary>Host side (and tests): the identifier of another device than the machine's.</summary>
    public static void SetDeviceModel(string deviceModel)
    {
        ArgumentNullException.ThrowIfNull(deviceModel);
        DeviceModel = deviceModel;
    }

    internal static void Reset() => DeviceModel = RuntimeInformation.OSDescription;
}
