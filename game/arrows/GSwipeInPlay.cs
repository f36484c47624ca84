/*
 * Turns a finger's path from press to release into a judged move of the arrow. The start point is
 * stored at Begin, the offset is judged at End, and the tween's completion calls Swiped, which
 * either draws the next arrow or requests the send state. The animation lock is held from the
 * judgement until Swiped, so no second swipe is counted meanwhile.
 */
using System.Numerics;
using Engine.Tweens;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.Input;

namespace Game.Arrows;

/// <summary>Judges each finished swipe against the arrow and plays its animation.</summary>
public class GSwipeInPlay : Gear<SceneArrows>, IGSwipe
{
    /// <summary>The cosine of <see cref="VriskDef.ALLOWS_CORRECT_ANGLE"/>; a dot product equal to it is correct.</summary>
    public const float CORRECT_COSINE = 0.70710677f;

    public const float FLY_OUT_DISTANCE = 15f;
    public const float FLY_OUT_TIME = 0.3f;
    public const float BUMP_TIME = 0.1f;

    /// <summary>Screen pixels: where the current swipe began.</summary>
    public Vector2 StartPos;

    public static SwipeJudgement Judge(Vector2 swipe, Vector2 direction, float minimumDistance)
    {
        // Checked before normalizing: with a positive minimum, a zero-length swipe never reaches
        // Normalize, which would yield NaN.
        if (swipe.Length() < minimumDistance)
            return SwipeJudgement.TooShort;
        // For direction (1, 0), a long enough swipe (40, 30) normalizes to (0.8, 0.6), dot 0.8,
        // and is correct; (30, 40) gives 0.6 and is wrong.
        return Vector2.Dot(Vector2.Normalize(swipe), direction) >= CORRECT_COSINE ? SwipeJudgement.Correct : SwipeJudgement.Wrong;
    }

    public void Swipe(GestureEventArgs args)
    {
        if (Domain.IsAnimationLock)
            return;
        switch (args.GestureState)
        {
            case GestureState.Begin:
                StartPos = args.Pointers[0].ScreenPosition;
                break;
            case GestureState.End:
                End(args.Pointers[0].ScreenPosition - StartPos);
                break;
        }
    }

    void End(Vector2 swipe)
    {
        var direction = VriskDef.ARROWS_DIRECTIONS[Domain.DirectionIndex];
        var judgement = Judge(swipe, direction, VriskDef.ARROWS_MINIMUM_DISTANCE_IN_PIXELS);
        if (judgement == SwipeJudgement.TooShort)
            return;
        var n = Vector2.Normalize(swipe);
        var arrow = Domain.GameObjectArrow.Transform;
        Domain.IsAnimationLock = true;
        Domain.IsCorrect = judgement == SwipeJudgement.Correct;
        if (Domain.IsCorrect)
        {
            GameScene.PlaySE(SoundType.SE_0000_0004);
            Domain.GameTimes.Value += 1;
            // The arrow flies off the way the finger went, not the way it pointed.
            arrow.LocalMoveTo(new Vector3(FLY_OUT_DISTANCE * n, 0f), FLY_OUT_TIME).OnComplete(Swiped);
        }
        else
        {
            GameScene.PlaySE(SoundType.SE_0000_0003);
            // Two yoyo loops move the arrow one unit out and back, 0.2 s in all; the direction
            // stays, so the player tries the same arrow again.
            arrow.LocalMoveTo(new Vector3(n, 0f), BUMP_TIME).SetLoops(2, LoopType.Yoyo).OnComplete(Swiped);
        }
    }

    public void Swiped()
    {
        Domain.IsAnimationLock = false;
        if (!Domain.IsCorrect)
            return;
        // End has already counted this swipe, so the last one needed ends the game here.
        if (Domain.GameTimes.Value >= VriskDef.NUM_ARROWS_GAME_TIMES)
        {
            Domain.RequestNextState<SceneArrowsStateSendScore>();
            return;
        }
        // The fly-out left the arrow 15 units away, and NextRotation sets only its scale and
        // angle.
        Domain.GameObjectArrow.Transform.LocalPosition = Vector3.Zero;
        Domain.Gear<NextRotation>()!.Invoke();
    }
}
