namespace Varnholt.Services.Ads;

/// <summary>Shows the rewarded video behind the touch blocker and reports whether the user earned the reward.</summary>
public class GRewardBasedVideoHelper : GFullScreenAdHelper<IGRewardBasedVideo>
{
    /// <summary>A refused show never calls <paramref name="onComplete"/>; a show given up completes without the reward.</summary>
    public void Show(string placementName, Action<bool>? onComplete) =>
        ShowAndWait(placementName, (video, closed) => onComplete?.Invoke(closed && video.IsRewarded));
}
