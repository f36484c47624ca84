using Varnholt.Core;

namespace Varnholt.HyperCasual;

/// <summary>The hyper-casual module's constants: stored-preference keys (digests of readable names) and texts.</summary>
public static class HyperCasualDef
{
    public static readonly string PP_KEY_NUM_CLEARED_LEVELS = Hash.ComputeMD5("num_cleared_stages");
    public static readonly string PP_KEY_IN_GAME_CURRENCY = Hash.ComputeMD5("in_game_currency");
    public static readonly string PP_KEY_NUM_STARS_EARNED = Hash.ComputeMD5("num_stars_earned");

    /// <summary>The key count's own key, so that it never replaces the star count.</summary>
    public static readonly string PP_KEY_NUM_KEYS_EARNED = Hash.ComputeMD5("num_keys_earned");

    /// <summary>Stage scenes are named this and the stage number in at least four digits: Stage_0007.</summary>
    public const string SCENE_NAME_PREFIX = "Stage_";
    public const string SCENE_NUMBER_FORMAT = "0000";
    public const string TITLE_LEVEL_PREFIX = "LEVEL ";
}
