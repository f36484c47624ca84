using Engine;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Numbers;

/// <summary>The counting game: the numbers 1 to 25 shuffled on a 5 × 5 grid, tapped in ascending order.</summary>
public class SceneNumbers : SceneDomain
{
    /// <summary>Scene data: the orthographic camera that shows the field.</summary>
    public Camera CameraGame = null!;

    /// <summary>Scene data: parent of the panels.</summary>
    public Transform TransformGameField = null!;

    /// <summary>Scene data: played where a correct panel was tapped.</summary>
    public ParticleSystem ParticleSystemCircleBurst = null!;

    /// <summary>Scene data: the panel template, with a <see cref="NumberPanel"/> and a 2D collider.</summary>
    public GameObject PrefabNumbers = null!;

    public IDisposable? DisposablePress;
    public SoundHandler? SoundHandlerBGM;

    /// <summary>The panels of the current grid, in the order they were made.</summary>
    public List<GameObject> NumberPanelList = null!;

    /// <summary>The number to tap next, from 1; 26 once all are found.</summary>
    public int NextIndex;

    public GameType GameTypeCurrent;
    public ReactiveProperty<float> CountDownTime = null!;
    public float Result;
    public ReactiveProperty<float> PlayTime = null!;
    public float StartTime;
    public float SendStartTime;
}
