using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Tweens;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.Input;

namespace Game;

/// <summary>What the five game scenes share: the count-down, the music, touches, the send routine and the field's exit motion.</summary>
public static class GameScene
{
    public const float EXIT_MOTION_TIME = 0.6f;

    /// <summary>The finish banner stays up at least this long, however fast the service answers.</summary>
    public const float SEND_MINIMUM_TIME = 1f;

    public const float BGM_FADE_TIME = 0.5f;

    /// <summary>Seconds a found object takes to dim.</summary>
    public const float DISABLE_TIME = 0.2f;

    /// <summary>The panels of Numbers and Tile: five rows of five.</summary>
    public const int GRID_SIZE = 5;

    /// <summary>The sound module's player; the games play at volume 1, effects without loop.</summary>
    public static GPlaySound Sound =>
        V.Domain<Sonell>()?.Gear<GPlaySound>() ?? throw new InvalidOperationException("The sound module is not running.");

    public static void PlaySE(SoundType type) => Sound.PlaySE(type, 1f, false);

    public static SoundHandler? PlayMusic() => Sound.PlayBGM(SoundType.BGM_0000_0002, 1f);

    public static void StopMusic(SoundHandler? music) => music?.Stop(BGM_FADE_TIME);

    /// <summary>One frame of the count-down; true once it has reached 0 or less.</summary>
    public static bool CountDown(ReactiveProperty<float> countDownTime)
    {
        countDownTime.Value -= Time.DeltaTime;
        return countDownTime.Value <= 0f;
    }

    /// <summary>One frame of the play clock: game time since Play began.</summary>
    public static void RunPlayClock(ReactiveProperty<float> playTime, float startTime) => playTime.Value = Time.CurrentTime - startTime;

    /// <summary>
    /// One-finger presses for the life of the scene, handed to the domain's press gear; only Play has one,
    /// so presses before and after it do nothing.
    /// </summary>
    public static IDisposable SubscribePress(IBaseDomain domain) =>
        V.Domain<Senra>()!.Gear<GSubscribeGesture>()!.Subscribe(GestureType.Press, 1, args =>
        {
            if (domain.HasGear<IGPress>())
                domain.Gear<IGPress>()!.Press(args);
        });

    /// <summary>The 2D collider under the event's first pointer, seen through the game camera at depth 0.</summary>
    public static Collider2D? ColliderAt(Camera cameraGame, GestureEventArgs args)
    {
        var point = cameraGame.ScreenToWorldPoint(new Vector3(args.Pointers[0].ScreenPosition, 0f));
        return Physics2D.OverlapPoint(new Vector2(point.X, point.Y));
    }

    /// <summary>Plays the burst afresh at <paramref name="position"/>: one still fading would otherwise swallow the play.</summary>
    public static void PlayBurst(ParticleSystem burst, Vector3 position)
    {
        burst.Transform.Position = position;
        PlayBurst(burst);
    }

    public static void PlayBurst(ParticleSystem burst)
    {
        burst.Stop();
        burst.Play();
    }

    /// <summary>Dims a found object to <see cref="VriskDef.COLOR_DISABLE_OBJECT"/>.</summary>
    public static void Dim(IColored colored) =>
        colored.ColorTo(VriskDef.COLOR_DISABLE_OBJECT, DISABLE_TIME).SetEase(Ease.OutQuart);

    /// <summary>
    /// The 25 panels of a new grid: the numbers 1 to 25 shuffled, copies of <paramref name="template"/> under the
    /// field, row by row from the top left, each handed with its number to <paramref name="place"/>.
    /// </summary>
    public static void BuildGrid(GameObject template, Transform field, Action<GameObject, int> place)
    {
        var numbers = Enumerable.Range(1, GRID_SIZE * GRID_SIZE).ToArray();
        numbers.Shuffle_FisherYates();
        for (var row = 0; row < GRID_SIZE; row++)
        {
            for (var column = 0; column < GRID_SIZE; column++)
            {
                var panel = Engine.Object.Instantiate(template, field);
                panel.Transform.Position = new Vector3(
                    VriskDef.NUMBERS_ORIGIN_POSITION.X + VriskDef.NUMBERS_ORIGIN_SIZE.X * column,
                    VriskDef.NUMBERS_ORIGIN_POSITION.Y - VriskDef.NUMBERS_ORIGIN_SIZE.Y * row,
                    0f);
                place(panel, numbers[GRID_SIZE * row + column]);
            }
        }
    }

    /// <summary>Destroys every panel in list order and empties the list.</summary>
    public static void DestroyPanels<T>(List<T> panels, Func<T, GameObject> gameObjectOf)
    {
        foreach (var panel in panels)
            Engine.Object.Destroy(gameObjectOf(panel));
        panels.Clear();
    }

    /// <summary>
    /// Starts the send routine on the hub, so it outlives the scene: registers the result through the domain's
    /// <see cref="RegisterScore"/>, waits out the rest of the minimum and then calls <paramref name="requestResult"/>.
    /// </summary>
    public static void StartSend(IBaseDomain domain, GameType gameType, float result, Action<float> sendStarted, Action requestResult) =>
        V.StartCoroutine(() => Send(domain.Gear<RegisterScore>()!.Register(gameType, result), sendStarted, requestResult));

    /// <summary>
    /// Runs <paramref name="register"/> to its end, waits out the rest of the minimum in game time and then calls
    /// <paramref name="requestResult"/>.
    /// </summary>
    public static IEnumerator Send(IEnumerator register, Action<float> sendStarted, Action requestResult)
    {
        var sendStartTime = Time.UnscaledTime;
        sendStarted(sendStartTime);
        yield return register;
        var elapsed = Time.UnscaledTime - sendStartTime;
        if (elapsed <= SEND_MINIMUM_TIME)
            yield return new WaitForSeconds(SEND_MINIMUM_TIME - elapsed);
        requestResult();
    }

    /// <summary>Up and out of the camera's view while the result panel comes in from below.</summary>
    public static void MoveFieldAway(Transform transformGameField, Camera cameraGame) =>
        transformGameField.MoveYTo(2f * cameraGame.OrthographicSize, EXIT_MOTION_TIME);

    /// <summary>At a replay the field jumps back, so an exit motion still under way must not pull it up again.</summary>
    public static void PlaceField(Transform transformGameField)
    {
        Tween.KillTweensOf(transformGameField);
        transformGameField.SetPositionY(0f);
    }
}
