using Engine;
using Varnholt.Core;

namespace Varnholt.Outra.Remote;

/// <summary>The values every version has: whether interstitial ads show in this application version, true unless fetched otherwise.</summary>
public class GDefaultValues : Gear<Remote>
{
    public const string PREFIX_SHOW_INTERSTITIAL = "Show_Interstitial_";

    /// <summary>"Show_Interstitial_" and the version with "." as "_": Show_Interstitial_1_2_3 for 1.2.3.</summary>
    public string RemoteNameShowInterstitial = "";

    protected override void EnterGear()
    {
        RemoteNameShowInterstitial = PREFIX_SHOW_INTERSTITIAL + Application.Version.Replace(".", "_");
        Domain.Gear<IGRemoteSetter>()!.Set(RemoteNameShowInterstitial, true);
    }

    public bool EnableShowAds() => Domain.Gear<IGRemoteGetter>()!.GetBool(RemoteNameShowInterstitial);
}
