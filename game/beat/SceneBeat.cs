using Engine;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Beat;

/// <summary>The chasing game: a target with a trail jumps away on every hit, twenty hits end the game.</summary>
public class SceneBeat : SceneDomain
{
    /// <summary>Scene data: the orthographic camera that shows the field.</summary>
    public Camera CameraGame = null!;

    /// <summary>Scene data: parent of everything the game shows.</summary>
    public Transform TransformGameField = null!;

    /// <summary>Scene data: the target, with a 2D collider.</summary>
    public GameObject GameObjectBeat = null!;

    /// <summary>Scene data: played where the target was hit.</summary>
    public ParticleSystem ParticleSystemCircleBurst = null!;

    /// <summary>Scene data: the target's face.</summary>
    public SpriteRenderer SpriteRendererBeat = null!;

    /// <summary>Scene data: the target's trail.</summary>
    public TrailRenderer TrailRendererBeat = null!;

    public IDisposable? DisposablePress;
    public SoundHandler? SoundHandlerBGM;
    public ReactiveProperty<float> PlayTime = null!;

    /// <summary>Hits so far.</summary>
    public ReactiveProperty<int> GameTimes = null!;

    public GameType GameTypeCurrent;
    public ReactiveProperty<float> CountDownTime = null!;
    public float Result;
    public float StartTime;
    public float SendStartTime;
}
