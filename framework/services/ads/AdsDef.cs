namespace Varnholt.Services.Ads;

public static class AdsDef
{
    // Plain keys, unlike every other stored value, which is stored under a digest of its name.
    public const string KEY_NUM_CLICK_INTERSTITIAL = "num_click_interstitial";
    public const string KEY_NUM_CLICK_REWARD_BASED_VIDEO = "num_click_reward_based_video";

    public const string ERROR_SET_VISIBLE_WITHOUT_BANNER = "Banner が存在しない状態で表示非表示を変更しようとしました.";
    public const string ERROR_UNSUPPORTED_PLATFORM = "サポートしてないプラットフォームで Ads を使用しています";
}
