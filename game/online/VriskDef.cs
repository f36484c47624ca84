using System.Numerics;
using Engine;
using Varnholt.Core;
using Varnholt.Input;

namespace Game.Online;

/// <summary>The game's constants: stored-preference keys, the service address, number formats and the mini-games' shared values.</summary>
public static class VriskDef
{
    public static readonly string PP_KEY_USER_ID = Hash.ComputeMD5("vrisk_user_id");
    public static readonly string PP_KEY_USER_NAME = Hash.ComputeMD5("vrisk_user_name");
    public static readonly string PP_KEY_ADS_COUNT = Hash.ComputeMD5("vrisk_ads_count");

    /// <summary>The service the player embeds; it listens on this machine, so plain HTTP is allowed.</summary>
    public const string DEFAULT_URL = "http://127.0.0.1:5080";

    static string url = DEFAULT_URL;

    static float? arrowsMinimumDistanceInPixels;

    static VriskDef() => World.AddResetHook(() =>
    {
        url = DEFAULT_URL;
        arrowsMinimumDistanceInPixels = null;
    });

    /// <summary>Base address of the five calls, without a trailing "/"; see <see cref="ServiceAddress"/> for what is refused.</summary>
    public static string URL
    {
        get => url;
        set => url = ServiceAddress.Checked(value);
    }

    public const string FORMAT_RANKING = "###,##0";
    public const string FORMAT_SCORE = "#0.000";
    public const string TEXT_NO_DATA = "-";

    public const float COUNTDOWN_TIME = 3.0f;
    public const float RESULT_ANIMATION_TIME = 0.6f;
    public const float FINISH_ANIMATION_TIME = 0.6f;
    public static readonly Vector2 FINISH_MASK_START_SIZE = new(0f, 200f);
    public static readonly Vector2 FINISH_MASK_END_SIZE = new(500f, 200f);

    public const int NUM_FLASH_GAME_TIMES = 5;
    public const int NUM_TILE_GAME_TIMES = 5;
    public const int NUM_BEAT_GAME_TIMES = 20;
    public const int NUM_ARROWS_GAME_TIMES = 15;
    public const int NUM_NUMBERS_GAME_TIMES = 5;

    /// <summary>By <see cref="GameType"/>.</summary>
    public static readonly Color[] COLOR_GAMES =
    [
        new(0f, 1f, 0f, 1f),
        new(0f, 1f, 1f, 1f),
        new(1f, 1f, 0f, 1f),
        new(1f, 0f, 1f, 1f),
        new(1f, 0f, 0f, 1f),
    ];

    /// <summary>The experience of each game, by <see cref="GameType"/>.</summary>
    public static readonly string[] COMPOSITION_GAMES = ["GameArrows", "GameNumbers", "GameFlash", "GameBeat", "GameTile"];

    public static readonly Color COLOR_DISABLE_OBJECT = new(1f, 1f, 1f, 50f / 255f);

    public const float FLASH_LIMIT_TIME = 10.0f;
    public const float FLASH_INTERVAL_TIME_MAX = 5.0f;
    public const float FLASH_INTERVAL_TIME_MIN = 1.0f;
    public const float ENABLE_NUMBER_ALPHA = 1.0f;
    public const float WAIT_TILE_ALPHA = 100f / 255f;
    public const float ENABLE_TILE_ALPHA = 1.0f;
    public static readonly Vector2 NUMBERS_ORIGIN_POSITION = new(-3.4f, 3.4f);
    public static readonly Vector2 NUMBERS_ORIGIN_SIZE = new(1.7f, 1.7f);

    public const float BEAT_MOVE_DURATION = 0.1f;

    /// <summary>A squared distance.</summary>
    public const float BEAT_MOVE_DISTANCE_MODE_THRESHOLD = 25.0f;
    public static readonly Vector2 BEAT_TOP_RIGHT_POSITION = new(3.4f, 3.8f);
    public static readonly Vector2 BEAT_BOTTOM_LEFT_POSITION = new(-3.4f, -6.8f);

    /// <summary>Z rotation of the arrow for each direction index.</summary>
    public static readonly int[] ARROWS_DEGREES = [0, 90, 180, 270];

    /// <summary>Left, down, right, up.</summary>
    public static readonly Vector2[] ARROWS_DIRECTIONS = [new(-1f, 0f), new(0f, -1f), new(1f, 0f), new(0f, 1f)];

    /// <summary>Degrees.</summary>
    public const int ALLOWS_CORRECT_ANGLE = 45;

    /// <summary>Centimetres.</summary>
    public const float ALLOWS_MINIMUM_DISTANCE = 0.3f;

    /// <summary>Taken from the input module's density at the first read, which comes after the input module's creation.</summary>
    public static float ARROWS_MINIMUM_DISTANCE_IN_PIXELS
    {
        get => arrowsMinimumDistanceInPixels ??= SenraDef.CM_TO_DOT * ALLOWS_MINIMUM_DISTANCE;
        set => arrowsMinimumDistanceInPixels = value;
    }

    /// <summary>The first record whose wire codes are gameType + 1 and termType + 1.</summary>
    public static Record? SearchRecord(Record[] records, int gameType, int termType) =>
        Array.Find(records, r => r is not null && r.gameType == gameType + 1 && r.termType == termType + 1);

    public static Record? SearchRecord(Record[] records, int gameType, TermType termType) =>
        SearchRecord(records, gameType, (int)termType);

    public static Record? SearchRecord(Record[] records, GameType gameType, TermType termType) =>
        SearchRecord(records, (int)gameType, (int)termType);

    /// <summary>The term's record of each game, in game order whatever the source order; missing games skipped.</summary>
    public static Record[] SearchRecords(Record[] srcRecords, TermType termType) =>
        EachGame(gameType => SearchRecord(srcRecords, gameType, termType));

    public static Rank? SearchRank(Rank[] ranks, int gameType, int termType) =>
        Array.Find(ranks, r => r is not null && r.gameType == gameType + 1 && r.termType == termType + 1);

    public static Rank? SearchRank(Rank[] ranks, int gameType, TermType termType) =>
        SearchRank(ranks, gameType, (int)termType);

    /// <summary>The term's rank of each game, in game order; missing games skipped.</summary>
    public static Rank[] SearchRanks(Rank[] srcRanks, TermType termType) =>
        EachGame(gameType => SearchRank(srcRanks, gameType, termType));

    static T[] EachGame<T>(Func<int, T?> search)
        where T : class =>
        [.. Enumerable.Range(0, (int)GameType.Max).Select(search).OfType<T>()];
}
