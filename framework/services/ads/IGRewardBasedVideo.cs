using Varnholt.Core;

namespace Varnholt.Services.Ads;

public interface IGRewardBasedVideo : IGear, IFullScreenAd
{
    /// <summary>Whether the user earned the reward during the last granted show.</summary>
    bool IsRewarded { get; }

    void Create();
}
