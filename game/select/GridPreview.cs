using Engine;
using Game.Online;

namespace Game.Select;

/// <summary>
/// The 5 × 5 grid of Numbers or Tile: the panels are found one after another in their order; with
/// <see cref="LightNext"/>, the one to find next is lit and the others wait dim, as in Tile.
/// </summary>
public class GridPreview : PreviewMotion
{
    public const float STEP_TIME = 0.2f;

    /// <summary>The panels in the order they are found.</summary>
    public SpriteRenderer[] Panels = [];

    /// <summary>The number on each panel, when the game shows numbers.</summary>
    public TextMesh?[] Numbers = [];

    public Color Colour = Color.White;
    public bool LightNext;

    protected override void Show(float time)
    {
        var found = (int)(time / STEP_TIME);
        for (var i = 0; i < Panels.Length; i++)
        {
            var colour = i < found ? VriskDef.COLOR_DISABLE_OBJECT
                : LightNext ? Colour with { A = i == found ? VriskDef.ENABLE_TILE_ALPHA : VriskDef.WAIT_TILE_ALPHA }
                : Colour;
            Panels[i].Color = colour;
            if (i < Numbers.Length && Numbers[i] is { } number)
                number.Color = i < found ? VriskDef.COLOR_DISABLE_OBJECT : number.Color with { A = 1f };
        }
    }
}
