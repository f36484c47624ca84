using Varnholt.Core;

namespace Varnholt.Services.Ads.Sdk;

/// <summary>The SDK the ads gears drive: the one the host installs, else a scripted one whose ads load and close by themselves.</summary>
public static class AdsSdk
{
    static IAdsSdk? current;

    static AdsSdk() => FrameworkStatics.Track(() => current = null);

    public static IAdsSdk Current
    {
        get => current ??= new ScriptedAdsSdk();
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
