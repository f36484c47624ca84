using System.Numerics;
using Engine;
using Engine.UI;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.UI;

namespace Game.Scenes;

/// <summary>The one scene of the experience "Select" for now: a button per game that starts its experience.</summary>
public static class SelectScene
{
    public const string NAME = "Select";

    /// <summary>The games' experiences come in with the second curtain of the screens settings.</summary>
    public const int GAME_TRANSITION_INDEX = 1;

    public static readonly Vector2 BUTTON_SIZE = new(640f, 200f);
    public const float BUTTON_SPACING = 280f;

    public static void Register() => SceneManager.Register(NAME, _ =>
    {
        var root = new GameObject(NAME);
        var (_, area) = SceneObjects.ScreenCanvas(root.Transform);
        SceneObjects.Panel(area, "Background", new Color(0.11f, 0.14f, 0.22f));
        for (var game = 0; game < (int)GameType.Max; game++)
            GameButton(area, (GameType)game);
    });

    static void GameButton(GameObject area, GameType game)
    {
        var go = new GameObject("Button" + game, typeof(RectTransform));
        go.Transform.SetParent(area.Transform, false);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = BUTTON_SIZE;
        rect.AnchoredPosition = new Vector2(0f, BUTTON_SPACING * (2 - (int)game));
        var image = go.AddComponent<Image>();
        image.Color = VriskDef.COLOR_GAMES[(int)game];
        SceneObjects.Label(go, "Label", game.ToString(), 80, new Color(0.11f, 0.14f, 0.22f));
        var button = go.AddComponent<VButton>();
        button.TargetGraphic = image;
        button.SoundType = SoundType.Button_0002;
        button.OnClick.AddListener(() => Start(game));
    }

    static void Start(GameType game)
    {
        // A second click while the game's switch runs would be refused.
        if (V.Domain<Vistra>() is not { ExperienceState: ExperienceState.Ready } screens)
            return;
        screens.Gear<GRequestExperience>()!.Request(VriskDef.COMPOSITION_GAMES[(int)game], GAME_TRANSITION_INDEX, false);
    }
}
