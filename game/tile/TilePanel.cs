using Engine;
using Engine.Tweens;
using Game.Online;

namespace Game.Tile;

/// <summary>One tile: dim while it waits, lit when its turn comes, grey-white once found.</summary>
public sealed class TilePanel : Behaviour
{
    public const float ENABLE_TIME = 0.1f;

    /// <summary>Scene data: the tile's picture.</summary>
    public SpriteRenderer SpriteRenderer = null!;

    /// <summary>The tile's place in the lighting order, 1 to 25.</summary>
    public int Number { get; set; }

    public void Init(int number)
    {
        Number = number;
        GameObject.SetActive(true);
        Wait();
    }

    public void Wait() => SpriteRenderer.Color = SpriteRenderer.Color with { A = VriskDef.WAIT_TILE_ALPHA };

    public void Enable() => SpriteRenderer.FadeTo(VriskDef.ENABLE_TILE_ALPHA, ENABLE_TIME).SetEase(Ease.InQuart);

    public void Disable() => GameScene.Dim(SpriteRenderer);
}
