/*
 * Plays whole offline games of Arrows and checks the order of states, the result, the sounds and
 * the reset for a replay. PlayOneGame drives the mouse through a full game and is also used by the
 * online tests. Each test then steps the host until the state it needs is reached, and compares
 * frame numbers, sounds and domain values. The step limits given to StepUntil belong to the
 * checks, since they bound how late a state may come.
 */
using System.Numerics;
using Engine;
using Game.Arrows;

namespace Game.Tests.Arrows;

public class ArrowsGameTests
{
    /// <summary>Fifteen correct swipes, with a wrong and a too-short one after every fifth.</summary>
    internal static void PlayOneGame(ArrowsHost game)
    {
        game.StepToPlay();
        for (var i = 1; i <= 15; i++)
        {
            // The count must rise in the swipe's own frames, before the flight ends. The wait that
            // follows is needed because swipes made during an animation are ignored.
            game.SwipeCorrect();
            Assert.Equal(i, game.Domain.GameTimes.Value);
            game.StepUntilUnlocked();
            // Runs after the 5th and 10th swipes only; the 15th ends play. The 5 pixel drag is too
            // short to be judged, so it neither counts nor locks the arrow.
            if (i % 5 == 0 && i < 15)
            {
                game.SwipeWrong();
                game.StepUntilUnlocked();
                game.Swipe(new Vector2(5f, 0f));
                Assert.Equal(i, game.Domain.GameTimes.Value);
            }
        }
    }

    [Fact]
    public void FifteenCorrectSwipesEndPlayAndThePlayTimeIsTheResult()
    {
        using var game = new ArrowsHost();
        PlayOneGame(game);
        game.Host.StepUntil(() => game.Domain.EqualsCurrentState<SceneArrowsStateSendScore>(), 2);

        Assert.Equal(["Awake", "Ready", "Await", "Play", "SendScore"], game.States);
        // Play time is summed from frame times of 1/60 s, so the frame count gives the expected
        // result within float error.
        var frames = game.EnteredAt("SendScore") - game.EnteredAt("Play");
        Assert.Equal(frames / 60f, game.Domain.Result, 1e-4f);
        Assert.Equal(game.Domain.PlayTime.Value, game.Domain.Result);
        Assert.False(game.Domain.GameObjectArrow.ActiveSelf);
        // Leaves time for the music to fade out, so that its stop is the last music event. The two
        // wrong swipes give two error sounds, and the short ones none.
        game.Host.Step(40);
        Assert.Equal(15, game.Sounds.Starts.Count(s => s == "SE_0000_0004"));
        Assert.Equal(2, game.Sounds.Starts.Count(s => s == "SE_0000_0003"));
        Assert.Equal("-BGM_0000_0002", game.Sounds.Events.Last(e => e.Contains("BGM")));
    }

    [Fact]
    public void ResultFollowsAfterOneSecondThenTheFieldMovesUpAndAReplayResetsEverything()
    {
        using var game = new ArrowsHost();
        PlayOneGame(game);
        game.Host.StepUntil(() => game.Domain.EqualsCurrentState<SceneArrowsStateResult>(), 120);

        // No stored user: the register call ends at once and the minimum second is waited in game time.
        Assert.InRange(game.EnteredAt("Result") - game.EnteredAt("SendScore"), 60, 61);
        var field = game.Domain.TransformGameField;
        // The orthographic size is half the visible height, so twice that moves the field up by
        // one full view.
        var top = 2f * game.Domain.CameraGame.OrthographicSize;
        game.Host.Step(18);
        Assert.InRange(field.Position.Y, 1f, top - 1f);
        game.Host.Step(18);
        Assert.Equal(top, field.Position.Y, 1e-4f);

        // Swipes in the result state must change neither the count nor the number of sounds
        // started.
        var heard = game.Sounds.Starts.Length;
        game.SwipeCorrect();
        game.Host.Step(10);
        Assert.Equal((15, heard), (game.Domain.GameTimes.Value, game.Sounds.Starts.Length));

        // A replay re-centres the arrow but keeps the direction it had, so the rotation is saved
        // before the request.
        var rotation = game.Domain.GameObjectArrow.Transform.LocalRotation;
        game.Domain.RequestNextState<SceneArrowsStateAwait>();
        game.Host.Step();

        Assert.Equal(["Awake", "Ready", "Await", "Play", "SendScore", "Result", "Await"], game.States);
        Assert.Equal(0f, field.Position.Y);
        Assert.Equal((3f, 0f, 0, 0f), (game.Domain.CountDownTime.Value, game.Domain.PlayTime.Value, game.Domain.GameTimes.Value, game.Domain.Result));
        Assert.True(game.Domain.GameObjectArrow.ActiveSelf);
        Assert.Equal(Vector3.Zero, game.Domain.GameObjectArrow.Transform.LocalPosition);
        Assert.Equal(rotation, game.Domain.GameObjectArrow.Transform.LocalRotation);

        PlayOneGame(game);
        game.Host.StepUntil(() => game.Domain.EqualsCurrentState<SceneArrowsStateResult>(), 120);
        // The seven states checked above end with the second Await, so skipping them leaves just
        // the replay.
        Assert.Equal(["Play", "SendScore", "Result"], game.States.Skip(7));
    }

    [Fact]
    public void AReplayDuringTheExitMotionPutsTheFieldBackForGood()
    {
        using var game = new ArrowsHost();
        PlayOneGame(game);
        game.Host.StepUntil(() => game.Domain.EqualsCurrentState<SceneArrowsStateResult>(), 120);
        game.Host.Step(10);

        // Ten frames in, the exit motion is still running. Forty more frames outlast it, so a
        // motion left alive would have carried the field away again.
        game.Domain.RequestNextState<SceneArrowsStateAwait>();
        game.Host.Step(40);

        Assert.Equal(0f, game.Domain.TransformGameField.Position.Y);
    }
}
