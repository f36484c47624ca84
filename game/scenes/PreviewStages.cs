/*
 * Builds the small animated stages by code instead of loading them. Register ties one builder to
 * each path, and a builder fills the root object it is handed. It adds a motion component to that
 * root, creates the sprites under it and stores them in the component's fields, so the movement is
 * left to the component. Numbers and Tile share the Grid builder and differ in colour, digits and
 * the LightNext flag.
 */
using System.Numerics;
using Engine;
using Game.Online;
using Game.Select;

namespace Game.Scenes;

/// <summary>
/// The stages of the select cards' previews, drawn from each game's own sprites and colours: what a video player
/// films for a card. Each is centred on its root, 9 units across like the game field.
/// </summary>
static class PreviewStages
{
    public const string ARROWS_PATH = "Previews/Arrows";
    public const string NUMBERS_PATH = "Previews/Numbers";
    public const string FLASH_PATH = "Previews/Flash";
    public const string BEAT_PATH = "Previews/Beat";
    public const string TILE_PATH = "Previews/Tile";

    const float FingerScale = 0.35f;

    // Found in this order; the grid is read row by row from the top left.
    static readonly int[] gridOrder = [12, 3, 21, 7, 16, 0, 24, 9, 18, 5, 14, 22, 1, 10, 19, 6, 23, 2, 15, 11, 20, 4, 13, 8, 17];

    public static void Register()
    {
        Resources.RegisterTemplate(ARROWS_PATH, Arrows);
        Resources.RegisterTemplate(NUMBERS_PATH, root => Grid(root, GameType.Numbers, numbered: true));
        Resources.RegisterTemplate(FLASH_PATH, Flash);
        Resources.RegisterTemplate(BEAT_PATH, Beat);
        Resources.RegisterTemplate(TILE_PATH, root => Grid(root, GameType.Tile, numbered: false));
    }

    /// <summary>
    /// The enum value is the index, so the order of COLOR_GAMES has to follow the order of
    /// GameType.
    /// </summary>
    static Color Of(GameType game) => VriskDef.COLOR_GAMES[(int)game];

    /// <summary>
    /// The finger starts with alpha 0, so it is invisible until its alpha is raised; order 5 puts
    /// it above the target's 1.
    /// </summary>
    static SpriteRenderer Finger(Transform stage)
    {
        var finger = FieldObjects.Sprite(stage, "Finger", FieldObjects.DISC_TEXTURE, Color.White with { A = 0f }, FingerScale);
        finger.SortingOrder = 5;
        return finger;
    }

    static void Arrows(GameObject root)
    {
        var motion = root.AddComponent<ArrowsPreview>();
        motion.Arrow = FieldObjects.Sprite(root.Transform, "Arrow", SceneArrowsScene.ARROW_TEXTURE, Of(GameType.Arrows), 1.4f);
        motion.Finger = Finger(root.Transform);
    }

    static void Grid(GameObject root, GameType game, bool numbered)
    {
        var motion = root.AddComponent<GridPreview>();
        (motion.Colour, motion.LightNext) = (Of(game), !numbered);
        // Both arrays are indexed by finding order, not by place: entry 0 is the panel at cell 12.
        // Without digits, the entries of numbers stay null.
        var panels = new SpriteRenderer[gridOrder.Length];
        var numbers = new TextMesh?[gridOrder.Length];
        for (var i = 0; i < gridOrder.Length; i++)
        {
            // The remainder gives the column and the quotient the row; Y is subtracted because
            // rows run downwards. With 5 cells in a row, cell 7 lies in column 2, row 1, and as
            // the entry at index 3 it shows the number 4.
            var cell = gridOrder[i];
            var panel = FieldObjects.Sprite(root.Transform, "Panel" + i, FieldObjects.PANEL_TEXTURE, Of(game));
            panel.Transform.LocalPosition = new Vector3(
                VriskDef.NUMBERS_ORIGIN_POSITION.X + VriskDef.NUMBERS_ORIGIN_SIZE.X * (cell % GameScene.GRID_SIZE),
                VriskDef.NUMBERS_ORIGIN_POSITION.Y - VriskDef.NUMBERS_ORIGIN_SIZE.Y * (cell / GameScene.GRID_SIZE), 0f);
            panels[i] = panel;
            if (numbered)
                numbers[i] = SceneNumbersScene.Number(panel.Transform, i + 1);
        }
        (motion.Panels, motion.Numbers) = (panels, numbers);
    }

    static void Flash(GameObject root)
    {
        var motion = root.AddComponent<FlashPreview>();
        motion.Circle = FieldObjects.Sprite(root.Transform, "Circle", FieldObjects.RING_TEXTURE, Of(GameType.Flash), SceneFlashScene.CIRCLE_SCALE);
        // The renderer was just created with the ring, so its current sprite serves as the unlit
        // picture; only the disc has to be loaded.
        motion.CircleOff = motion.Circle.Sprite!;
        motion.CircleOn = Resources.Load<Sprite>(FieldObjects.DISC_TEXTURE)!;
        motion.Finger = Finger(root.Transform);
    }

    static void Beat(GameObject root)
    {
        var motion = root.AddComponent<BeatPreview>();
        var target = FieldObjects.Sprite(root.Transform, "Target", FieldObjects.DISC_TEXTURE, Of(GameType.Beat), SceneBeatScene.TARGET_SCALE);
        target.SortingOrder = 1;
        SceneBeatScene.Trail(target.GameObject, Of(GameType.Beat));
        motion.Target = target.Transform;
    }
}
