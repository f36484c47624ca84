namespace Varnholt.Services.Ads.Sdk;

/// <summary>How a scripted ad answers: the frames until each notification, and whether it comes at all.</summary>
public sealed class AdScript
{
    /// <summary>Frames from a load to its notification, at least 1.</summary>
    public int LoadFrames = 1;

    public bool LoadFails;

    /// <summary>The share of loads that bring an ad, drawn from the SDK's generator; the rest fail.</summary>
    public double FillRate = 1;

    /// <summary>Frames from a show to its opening; below 1, the show is taken and never opens.</summary>
    public int OpenFrames = 1;

    /// <summary>Frames from the opening to the close; below 1, only <see cref="ScriptedFullScreenAd.Close"/> closes it.</summary>
    public int CloseFrames = 1;

    /// <summary>Whether a rewarded ad that closes by itself reports the reward first.</summary>
    public bool Rewards = true;

    public AdScript Copy() => (AdScript)MemberwiseClone();
}
