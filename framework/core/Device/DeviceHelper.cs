/*
 * Classifies the device from two engine values: the platform gives the broad kind, and the
 * device-model identifier gives the exact iPhone model. GetDeviceCategory and GetDeviceModel each
 * switch on the platform; only the latter goes on, through GetDeviceModel_iPhone, to the
 * identifier table. No result is cached, so each call reads the engine again.
 */
using Engine;

namespace Varnholt.Core;

/// <summary>Which kind of device the application runs on; a desktop is <see cref="DeviceCategory.Unknown"/>.</summary>
public static class DeviceHelper
{
    /// <summary>From the engine's device-model identifier.</summary>
    public static readonly IReadOnlyDictionary<string, DeviceModel> IPhoneModelDict = new Dictionary<string, DeviceModel>
    {
        ["iPhone1,1"] = DeviceModel.iPhone,
        ["iPhone1,2"] = DeviceModel.iPhone3G,
        ["iPhone2,1"] = DeviceModel.iPhone3GS,
        ["iPhone3,1"] = DeviceModel.iPhone4,
        ["iPhone3,2"] = DeviceModel.iPhone4,
        ["iPhone3,3"] = DeviceModel.iPhone4,
        ["iPhone4,1"] = DeviceModel.iPhone4S,
        ["iPhone5,1"] = DeviceModel.iPhone5,
        ["iPhone5,2"] = DeviceModel.iPhone5,
        ["iPhone5,3"] = DeviceModel.iPhone5C,
        ["iPhone5,4"] = DeviceModel.iPhone5C,
        ["iPhone6,1"] = DeviceModel.iPhone5S,
        ["iPhone6,2"] = DeviceModel.iPhone5S,
        ["iPhone7,2"] = DeviceModel.iPhone6,
        ["iPhone7,1"] = DeviceModel.iPhone6Plus,
        ["iPhone8,1"] = DeviceModel.iPhone6S,
        ["iPhone8,2"] = DeviceModel.iPhone6SPlus,
        ["iPhone8,4"] = DeviceModel.iPhoneSE,
        ["iPhone9,1"] = DeviceModel.iPhone7,
        ["iPhone9,3"] = DeviceModel.iPhone7,
        ["iPhone9,2"] = DeviceModel.iPhone7Plus,
        ["iPhone9,4"] = DeviceModel.iPhone7Plus,
        ["iPhone10,1"] = DeviceModel.iPhone8,
        ["iPhone10,4"] = DeviceModel.iPhone8,
        ["iPhone10,2"] = DeviceModel.iPhone8Plus,
        ["iPhone10,5"] = DeviceModel.iPhone8Plus,
        ["iPhone10,3"] = DeviceModel.iPhoneX,
        ["iPhone10,6"] = DeviceModel.iPhoneX,
        ["iPhone11,8"] = DeviceModel.iPhoneXR,
        ["iPhone11,2"] = DeviceModel.iPhoneXS,
        ["iPhone11,6"] = DeviceModel.iPhoneXSMax,
        ["iPhone12,1"] = DeviceModel.iPhone11,
        ["iPhone12,3"] = DeviceModel.iPhone11Pro,
        ["iPhone12,5"] = DeviceModel.iPhone11ProMax,
        ["iPhone12,8"] = DeviceModel.iPhoneSE2nd,
        ["iPhone13,1"] = DeviceModel.iPhone12Mini,
        ["iPhone13,2"] = DeviceModel.iPhone12,
        ["iPhone13,3"] = DeviceModel.iPhone12Pro,
        ["iPhone13,4"] = DeviceModel.iPhone12ProMax,
    };

    /// <summary>
    /// Decides by platform alone, without the model identifier, so a new phone needs no table entry
    /// to get its category.
    /// </summary>
    public static DeviceCategory GetDeviceCategory() => Application.Platform switch
    {
        RuntimePlatform.Android => DeviceCategory.Android,
        RuntimePlatform.IPhone => DeviceCategory.iPhone,
        _ => DeviceCategory.Unknown,
    };

    /// <summary>
    /// Only the iPhone platform is resolved further; Android ends at a single value without a model
    /// lookup.
    /// </summary>
    public static DeviceModel GetDeviceModel() => Application.Platform switch
    {
        RuntimePlatform.Android => DeviceModel.Android,
        RuntimePlatform.IPhone => GetDeviceModel_iPhone(),
        _ => DeviceModel.Unknown,
    };

    /// <summary>
    /// The identifier must match a key exactly, including case. iPhone9,3 gives iPhone7, while an
    /// identifier without an entry gives iPhoneEnd, not Unknown. The platform is not checked here;
    /// GetDeviceModel does that before calling.
    /// </summary>
    public static DeviceModel GetDeviceModel_iPhone() =>
        IPhoneModelDict.TryGetValue(SystemInfo.DeviceModel, out var model) ? model : DeviceModel.iPhoneEnd;
}
