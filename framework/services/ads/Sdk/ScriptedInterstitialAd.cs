namespace Varnholt.Services.Ads.Sdk;

public sealed class ScriptedInterstitialAd(string unitId, AdScript script, Random random) : ScriptedFullScreenAd(unitId, script, random), IInterstitialAd
{
    public event Action? LeavingApplication;

    /// <summary>A click inside the open ad that leaves the application, reported next frame.</summary>
    public void Click() => Later(1, () => LeavingApplication?.Invoke());
}
