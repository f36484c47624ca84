using System.Collections;
using Engine;
using Engine.Tweens;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game;

/// <summary>What the five game scenes share: the count-down, the send routine and the field's exit motion.</summary>
public static class GameScene
{
    public const float EXIT_MOTION_TIME = 0.6f;

    /// <summary>The finish banner stays up at least this long, however fast the service answers.</summary>
    public const float SEND_MINIMUM_TIME = 1f;

    /// <summary>The sound module's player; the games play at volume 1, effects without loop.</summary>
    public static GPlaySound Sound =>
        V.Domain<Sonell>()?.Gear<GPlaySound>() ?? throw new InvalidOperationException("The sound module is not running.");

    /// <summary>One frame of the count-down; true once it has reached 0 or less.</summary>
    public static bool CountDown(ReactiveProperty<float> countDownTime)
    {
        countDownTime.Value -= Time.DeltaTime;
        return countDownTime.Value <= 0f;
    }

    /// <summary>
    /// Runs <paramref name="register"/> (the domain's <see cref="RegisterScore.Register"/>) to its end,
    /// waits out the rest of the minimum in game time and then calls <paramref name="requestResult"/>.
    /// Started on the hub, so it outlives the scene.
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
