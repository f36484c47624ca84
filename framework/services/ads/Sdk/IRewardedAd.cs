namespace Varnholt.Services.Ads.Sdk;

public interface IRewardedAd
{
    event Action? Loaded;

    event Action? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    /// <summary>Comes before <see cref="Closed"/> when the user watched to the end.</summary>
    event Action? EarnedReward;

    void LoadAd();

    void Show();
}
