using Engine;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Flash;

/// <summary>The response-time game: a circle lights after a random delay and five taps are timed.</summary>
public class SceneFlash : SceneDomain
{
    /// <summary>Scene data: the orthographic camera that shows the field.</summary>
    public Camera CameraGame = null!;

    /// <summary>Scene data: parent of everything the game shows.</summary>
    public Transform TransformGameField = null!;

    /// <summary>Scene data: the circle.</summary>
    public SpriteRenderer SpriteRendererFlashCircle = null!;

    /// <summary>Scene data: played, where the scene placed it, on a timely tap.</summary>
    public ParticleSystem ParticleSystemCircleBurst = null!;

    /// <summary>Scene data: the lit circle.</summary>
    public Sprite SpriteFlashCircleOn = null!;

    /// <summary>Scene data: the unlit circle.</summary>
    public Sprite SpriteFlashCircleOff = null!;

    public IDisposable? DisposablePress;
    public SoundHandler? SoundHandlerBGM;

    /// <summary>The recorded times of this game, in order.</summary>
    public ReactiveCollection<float> Scores = null!;

    public GameType GameTypeCurrent;
    public ReactiveProperty<float> CountDownTime = null!;
    public float Result;

    /// <summary>Set while the circle is lit.</summary>
    public bool CanTap;

    /// <summary>Seconds of the current delay.</summary>
    public float SpawnIntervalTime;

    /// <summary>Game time at which the current delay began.</summary>
    public float SpawnStartTime;

    /// <summary>Game time at which the circle lit.</summary>
    public float FlashStartTime;

    public float SendStartTime;
}
