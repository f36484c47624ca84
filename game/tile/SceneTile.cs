using Engine;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Tile;

/// <summary>The lit-tile game: 25 dim tiles, one lit at a time in a random order, 25 hits end the game.</summary>
public class SceneTile : SceneDomain
{
    /// <summary>Scene data: the orthographic camera that shows the field.</summary>
    public Camera CameraGame = null!;

    /// <summary>Scene data: parent of the tiles.</summary>
    public Transform TransformGameField = null!;

    /// <summary>Scene data: played on a found tile.</summary>
    public ParticleSystem ParticleSystemCircleBurst = null!;

    /// <summary>Scene data: the tile template, a sprite with a 2D collider and a <see cref="TilePanel"/>.</summary>
    public GameObject PrefabTilePanel = null!;

    public IDisposable? DisposablePress;
    public SoundHandler? SoundHandlerBGM;

    /// <summary>The 25 tiles in the order in which they were made.</summary>
    public List<TilePanel> TilePanelList = null!;

    /// <summary>The number of the tile to tap next.</summary>
    public int NextIndex;

    public GameType GameTypeCurrent;
    public ReactiveProperty<float> CountDownTime = null!;
    public float Result;
    public ReactiveProperty<float> PlayTime = null!;
    public float StartTime;
    public float SendStartTime;
}
