/*
 * Checks single moments of Arrows: the count-down, how a swipe is judged, both arrow animations,
 * the camera and leaving the scene. Tests steer the game with mouse input through ArrowsHost and
 * read the domain after each frame. A swipe counts only in play and while no animation holds the
 * lock, so most tests first step to play and wait for the lock to clear. Several expected numbers
 * are frame counts at 60 frames a second.
 */
using System.Numerics;
using Engine;
using Game.Arrows;
using Game.Online;
using Varnholt.Core.Sound;

namespace Game.Tests.Arrows;

public class ArrowsPlayTests
{
    /// <summary>
    /// Read afresh for each swipe, since the direction may change once a swipe has been judged
    /// correct.
    /// </summary>
    static Vector2 Direction(ArrowsHost game) => VriskDef.ARROWS_DIRECTIONS[game.Domain.DirectionIndex];

    static Vector3 ArrowPosition(ArrowsHost game) => game.Domain.GameObjectArrow.Transform.LocalPosition;

    [Fact]
    public void CountDownRunsThreeSecondsOfGameTimeThenPlayStartsTheMusicAndGrowsInAnArrow()
    {
        using var game = new ArrowsHost();
        Assert.Equal(["Awake", "Ready", "Await"], game.States);
        Assert.Equal(3f, game.Domain.CountDownTime.Value);
        Assert.True(game.Domain.GameObjectArrow.ActiveSelf);

        var counted = new List<float>();
        // Collects the count-down after each frame, including the one in which Play takes over, so
        // only the last value may be at or below zero.
        while (!game.Domain.EqualsCurrentState<SceneArrowsStatePlay>())
        {
            game.Host.Step();
            counted.Add(game.Domain.CountDownTime.Value);
        }

        // Each frame takes its delta off; Play is applied after the first frame at 0 or below.
        Assert.Equal(3f - 1f / 60f, counted[0], 1e-5f);
        Assert.All(counted[..^1], value => Assert.True(value > 0f));
        Assert.InRange(counted[^1], -1f / 60f, 0f);
        // Three seconds are 180 frames; float error in the repeated subtraction can leave a trace
        // above zero and cost one more.
        Assert.InRange(counted.Count, 180, 181);

        var arrow = game.Domain.GameObjectArrow.Transform;
        // On entering Play the arrow starts at scale zero, already turned to its direction, and
        // must be full size twelve frames later.
        Assert.Equal(Vector3.Zero, arrow.LocalScale);
        Assert.Equal(VriskDef.ARROWS_DEGREES[game.Domain.DirectionIndex], arrow.LocalEulerAngles.Z, 0.01f);
        game.Host.Step(12);
        Assert.Equal(Vector3.One, arrow.LocalScale);
        Assert.Equal(["BGM_0000_0002"], game.Sounds.GameStarts);
        Assert.True(game.Sounds.Heard("BGM_0000_0002").Loop);
    }

    [Fact]
    public void OneFrameLongerThanTheCountDownEndsItAtItsFirstUpdate()
    {
        using var game = new ArrowsHost();
        // Without a higher maximum the four-second frame would be cut short. The count-down then
        // ends at 3 - 4 = -1, which shows that it is not clamped to zero.
        Time.MaximumDeltaTime = 5f;
        game.Host.FrameStep = 4f;
        game.Host.Step();

        Assert.True(game.Domain.EqualsCurrentState<SceneArrowsStatePlay>());
        Assert.Equal(-1f, game.Domain.CountDownTime.Value, 1e-5f);
    }

    [Fact]
    public void SwipesBeforePlayReachNoGear()
    {
        using var game = new ArrowsHost();
        // A judged swipe makes a sound whether right or wrong, so silence shows that these two
        // were not judged at all.
        game.Swipe(new Vector2(-200f, 0f));
        game.Swipe(new Vector2(0f, 200f));

        Assert.Equal(0, game.Domain.GameTimes.Value);
        Assert.Empty(game.Sounds.GameStarts);
        Assert.Equal(Vector3.Zero, ArrowPosition(game));
    }

    public enum Kind { Along, At40, At50, Against, Short, JustLongEnough }

    /// <summary>
    /// The limit lies between 40 and 50 degrees off the arrow. A swipe beyond it gets the error
    /// sound and no count, while one that is too short gets neither.
    /// </summary>
    [Theory]
    [InlineData(Kind.Along, "SE_0000_0004", 1)]
    [InlineData(Kind.At40, "SE_0000_0004", 1)]
    [InlineData(Kind.JustLongEnough, "SE_0000_0004", 1)]
    [InlineData(Kind.At50, "SE_0000_0003", 0)]
    [InlineData(Kind.Against, "SE_0000_0003", 0)]
    [InlineData(Kind.Short, null, 0)]
    public void ASwipeIsJudgedAgainstTheArrowThroughTheInputModule(Kind kind, string? sound, int counted)
    {
        using var game = new ArrowsHost();
        game.StepToPlay();
        var d = Direction(game);
        // The two angled swipes turn in opposite directions, so both sides of the arrow are tried.
        var swipe = kind switch
        {
            Kind.Along => d * 200f,
            Kind.At40 => Vector2.Transform(d * 200f, Matrix3x2.CreateRotation(40f * MathF.PI / 180f)),
            Kind.At50 => Vector2.Transform(d * 200f, Matrix3x2.CreateRotation(-50f * MathF.PI / 180f)),
            Kind.Against => -d * 200f,
            // The mouse moves in whole pixels: 11 is under the 11.34 pixel minimum at 96 dpi, 12 is over it.
            Kind.Short => d * 11f,
            _ => d * 12f,
        };
        game.Swipe(swipe);

        Assert.Equal(counted, game.Domain.GameTimes.Value);
        // Right and wrong swipes both start an animation and take the lock; a short one must leave
        // the arrow free.
        Assert.Equal(sound is not null, game.Domain.IsAnimationLock);
        game.Host.Step(30);
        Assert.Equal(sound is null ? ["BGM_0000_0002"] : ["BGM_0000_0002", sound], game.Sounds.GameStarts);
    }

    [Fact]
    public void AWrongSwipeBumpsTheArrowOneUnitAndBackAndKeepsItsDirection()
    {
        using var game = new ArrowsHost();
        game.StepToPlay();
        // Lets the arrow finish growing in, so that the full scale checked at the end is not
        // disturbed by that animation.
        game.Host.Step(12);
        var index = game.Domain.DirectionIndex;
        var swipe = -Direction(game) * 150f;
        game.Swipe(swipe);

        // The first entry already contains one step of the tween. Index 5 is therefore the sixth
        // step, 0.1 s in, where the arrow is furthest out.
        var frames = new List<Vector3> { ArrowPosition(game) };
        while (game.Domain.IsAnimationLock)
        {
            game.Host.Step();
            frames.Add(ArrowPosition(game));
        }

        var outward = new Vector3(Vector2.Normalize(swipe), 0f);
        // Out in 0.1 s, back in 0.1 s; the tween made in the swipe's frame takes its first step there.
        Assert.Equal(11, frames.Count - 1);
        // The dot product measures how far the arrow has moved along the swipe: one unit.
        Assert.Equal(1f, Vector3.Dot(frames[5], outward), 0.01f);
        Assert.Equal(Vector3.Zero, frames[^1]);
        Assert.Equal(index, game.Domain.DirectionIndex);
        Assert.Equal(Vector3.One, game.Domain.GameObjectArrow.Transform.LocalScale);
        Assert.Equal(0, game.Domain.GameTimes.Value);
    }

    [Fact]
    public void ACorrectSwipeFliesTheArrowOffTheWayOfTheFingerAndGrowsInTheNext()
    {
        using var game = new ArrowsHost();
        game.StepToPlay();
        var d = Direction(game);
        // 30 degrees off the arrow: correct, and the flight follows the finger.
        var swipe = Vector2.Transform(d * 200f, Matrix3x2.CreateRotation(30f * MathF.PI / 180f));
        game.Swipe(swipe);

        var frames = 0;
        var furthest = Vector3.Zero;
        while (game.Domain.IsAnimationLock)
        {
            // Read before stepping, because the frame that releases the lock also puts the arrow
            // back at the centre. The last value kept is thus the one just before the end.
            furthest = ArrowPosition(game);
            game.Host.Step();
            frames++;
        }

        // 0.3 s: eighteen steps, the first in the swipe's own frame.
        Assert.Equal(17, frames);
        // Seen a step short of the end, on the finger's line towards 15 units out.
        var n = new Vector3(Vector2.Normalize(swipe), 0f);
        Assert.True(Vector3.Distance(n * furthest.Length(), furthest) < 1e-3f, $"off the line: {furthest}");
        Assert.InRange(furthest.Length(), 14.5f, 15f);
        // When the lock opens, the next arrow is already centred at scale zero, ready to grow in.
        Assert.Equal(Vector3.Zero, ArrowPosition(game));
        Assert.Equal(Vector3.Zero, game.Domain.GameObjectArrow.Transform.LocalScale);
        Assert.Equal(1, game.Domain.GameTimes.Value);
    }

    [Fact]
    public void SwipesDuringAnAnimationAreIgnoredAndOneBegunThenIsJudgedFromTheOlderStart()
    {
        using var game = new ArrowsHost();
        game.StepToPlay();
        game.SwipeCorrect();
        // This swipe takes three frames and the flight about eighteen, so it falls wholly inside
        // the animation and must not count.
        game.SwipeCorrect();
        Assert.Equal(1, game.Domain.GameTimes.Value);

        // The press comes while the arrow flies; its Begin is dropped, so the start stays at the centre.
        var farAway = ArrowsHost.Centre + new Vector2(0f, 300f);
        game.Host.MouseDown(farAway);
        game.StepUntilUnlocked();
        game.Host.Step(12);
        // Taken only after the flight, when the next arrow's direction is set.
        var d = Direction(game);
        // The end is placed relative to the centre, not to the press. For an arrow pointing left
        // the real drag is (-200, -300), about 56 degrees off and wrong, yet measured from the
        // centre it is correct and counts.
        var end = ArrowsHost.Centre + d * 200f;
        game.Host.MouseMove(end);
        game.Host.Step();
        game.Host.MouseUp(end);
        game.Host.Step();

        Assert.Equal(ArrowsHost.Centre, game.Domain.Gear<GSwipeInPlay>()!.StartPos);
        Assert.Equal(2, game.Domain.GameTimes.Value);
    }

    [Fact]
    public void ASwipeBegunBeforePlayIsJudgedFromTheScreenOrigin()
    {
        using var game = new ArrowsHost();
        // Under 0.05 s is about three frames, so the button goes down before play and is still
        // held when play begins. The gear misses the Begin and its start stays at (0, 0).
        game.Host.StepUntil(() => game.Domain.CountDownTime.Value < 0.05f, 400);
        game.Host.MouseDown(ArrowsHost.Centre);
        game.StepToPlay();
        game.Host.Step(12);
        // Pointing left: from the centre this swipe would be correct, from (0, 0) it runs up and right.
        game.Domain.DirectionIndex = 0;
        var end = ArrowsHost.Centre + new Vector2(-200f, 0f);
        game.Host.MouseMove(end);
        game.Host.Step();
        game.Host.MouseUp(end);
        game.Host.Step();

        Assert.Equal(Vector2.Zero, game.Domain.Gear<GSwipeInPlay>()!.StartPos);
        Assert.Equal(0, game.Domain.GameTimes.Value);
        game.Host.Step(30);
        Assert.Equal(["BGM_0000_0002", "SE_0000_0003"], game.Sounds.GameStarts);
    }

    [Fact]
    public void TheSceneShowsTheArrowSpriteOnTheFieldThroughAnOrthographicCameraUnderTheScreenCamera()
    {
        using var game = new ArrowsHost();
        var sprite = game.Domain.GameObjectArrow.GetComponent<SpriteRenderer>()!;

        Assert.Equal((200f, 200f), (sprite.Sprite!.Rect.Width, sprite.Sprite.Rect.Height));
        Assert.Equal(VriskDef.COLOR_GAMES[(int)GameType.Arrows], sprite.Color);
        Assert.Same(game.Domain.TransformGameField, game.Domain.GameObjectArrow.Transform.Parent);
        Assert.True(game.Domain.CameraGame.Orthographic);
        // The lower depth places the game camera beneath the screen camera.
        Assert.True(game.Domain.CameraGame.Depth < Varnholt.Core.V.Domain<Varnholt.Core.Vistra>()!.CameraScreen.Depth);
    }

    [Fact]
    public void CameraShowsNineUnitsAcrossAndIsFittedOnlyWhenLeavingAwake()
    {
        using var game = new ArrowsHost();
        var camera = game.Domain.CameraGame;
        // Half the width is 4.5 units, so half the height is 4.5 × 960 / 540 = 8.
        Assert.Equal(960f * 4.5f / 540f, camera.OrthographicSize, 1e-4f);

        Screen.SetSize(1080, 1920, 96f);
        game.StepToPlay();
        Assert.Equal(960f * 4.5f / 540f, camera.OrthographicSize, 1e-4f);

        var adjust = game.Domain.Gear<AdjustCameraGame>()!;
        Screen.SetSize(1080, 1920, 96f);
        adjust.Adjust(camera);
        Assert.Equal(8f, camera.OrthographicSize);
        // With a width of zero there is no ratio to compute, and the size must stay at its last
        // value.
        Screen.SetSize(0, 1920, 96f);
        adjust.Adjust(camera);
        Assert.Equal(8f, camera.OrthographicSize);
    }

    [Fact]
    public void LeavingDuringPlayStopsTheMusicWithItsFadeAndEndsTheSubscription()
    {
        using var game = new ArrowsHost();
        game.StepToPlay();
        // Held in a local so that its state and counters can be read after the scene has unloaded.
        var domain = game.Domain;
        // Leaves the arrow in flight, so the scene is unloaded in the middle of an animation.
        game.SwipeCorrect();
        SceneManager.UnloadSceneAsync(Game.Scenes.SceneArrowsScene.NAME);
        game.Host.StepUntil(() => !Varnholt.Core.V.HasDomain<SceneArrows>(), 5);

        Assert.IsType<SceneArrowsStateDestroy>(domain.CurrentState);
        // The music fades out over 0.5 s on the sound module, which outlives the scene.
        Assert.Equal(SoundState.FadeOut, domain.SoundHandlerBGM!.SoundState);
        // The fade lasts 30 frames. At most 5 were used waiting for the unload, so 25 more do not
        // pass its end, while the next 10 do.
        game.Host.Step(25);
        Assert.DoesNotContain("-BGM_0000_0002", game.Sounds.Events);
        game.Host.Step(10);
        Assert.Contains("-BGM_0000_0002", game.Sounds.Events);
        // The handler must be gone by now: the count stays at the one swipe made before leaving.
        game.Swipe(new Vector2(200f, 0f));
        game.Host.Step(30);
        Assert.Equal(1, domain.GameTimes.Value);
    }
}
