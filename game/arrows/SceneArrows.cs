using Engine;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Arrows;

/// <summary>The swipe game: an arrow points one of four ways and fifteen correct swipes end the game.</summary>
public class SceneArrows : SceneDomain
{
    /// <summary>Scene data: the orthographic camera that shows the field.</summary>
    public Camera CameraGame = null!;

    /// <summary>Scene data: parent of everything the game shows.</summary>
    public Transform TransformGameField = null!;

    /// <summary>Scene data: the arrow, whose graphic points along −x at z rotation 0.</summary>
    public GameObject GameObjectArrow = null!;

    public IDisposable? DisposableSwipe;
    public SoundHandler? SoundHandlerBGM;

    /// <summary>Index into <see cref="VriskDef.ARROWS_DIRECTIONS"/> and <see cref="VriskDef.ARROWS_DEGREES"/>.</summary>
    public int DirectionIndex;

    /// <summary>Correct swipes so far.</summary>
    public ReactiveProperty<int> GameTimes = null!;

    public GameType GameTypeCurrent;
    public ReactiveProperty<float> CountDownTime = null!;
    public float Result;
    public ReactiveProperty<float> PlayTime = null!;
    public float StartTime;

    /// <summary>Set while an arrow animation runs; every swipe event is ignored meanwhile.</summary>
    public bool IsAnimationLock;

    /// <summary>Whether the running (or last) animation belongs to a correct swipe.</summary>
    public bool IsCorrect;

    public float SendStartTime;
}
