/*
 * Keeps shared resource paths as constants; the text builders load their font through FONT_PATH,
 * and Look.ScreenCanvas hands ReferenceResolution to the canvas scaler.
 */
namespace Game.Scenes;

/// <summary>Resource paths and values the scene data shares.</summary>
static class GameAssets
{
    public const string FONT_PATH = "Fonts/VL-PGothic-Regular";
    public const string TRANSITION_INSTANT_PATH = "Transitions/TransitionInstant";
    public const string TRANSITION_FADE_PATH = "Transitions/TransitionFade";
    public const string CURTAIN_SHADER = "Varnholt/Curtain";

    public static readonly System.Numerics.Vector2 ReferenceResolution = new(1080, 1920);
}
