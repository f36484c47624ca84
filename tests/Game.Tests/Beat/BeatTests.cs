/*
 * Plays the Beat game in a stepped test host and checks where the target stands, what a tap on or
 * beside it does, and how the twentieth hit ends the game. A test creates its host with Started or
 * Seeded, steps to play, then taps and reads the outcome from the game's domain, entered states
 * and heard sounds. Jumps draw from the engine's static random generator, so tests that depend on
 * a draw set its seed first.
 */
using System.Numerics;
using Engine;
using Game.Beat;
using Game.Online;
using Game.Tests.Online;

namespace Game.Tests.Beat;

public class BeatTests
{
    static GameHost<SceneBeat> Started(string? url = null) => new(GameType.Beat, url);

    /// <summary>
    /// Twenty draws that all fall within 5 units are possible (near the centre about one jump in a hundred), so the
    /// tests that expect a far jump draw from a fixed seed.
    /// </summary>
    static GameHost<SceneBeat> Seeded()
    {
        var game = Started();
        // Seeded after the host is created, so draws made during its construction do not use up
        // part of the sequence.
        Engine.Random.InitState(19);
        return game;
    }

    static Vector3 Target(GameHost<SceneBeat> game) => game.Domain.GameObjectBeat.Transform.Position;

    /// <summary>
    /// Leaves Z out and stays squared, which is why the 5 unit limit appears as 25 in the
    /// assertions.
    /// </summary>
    static float SquaredDistance(Vector3 a, Vector3 b) => Vector2.DistanceSquared(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>Steps past the jump, then taps the target: the press is judged where it stands.</summary>
    static Vector3 Hit(GameHost<SceneBeat> game)
    {
        game.Host.Step(8);
        // Read before the tap, because a hit can send the target elsewhere; the caller gets the
        // place where the hit was made.
        var at = Target(game);
        game.Tap(at);
        return at;
    }

    /// <summary>A point 2 units beside the target, inside the area; no collider is there.</summary>
    static Vector3 Beside(GameHost<SceneBeat> game)
    {
        var at = Target(game);
        // Moves towards the centre line so that the point stays inside: a target at x = 3.4 gives
        // 1.4, one at -3.4 gives -1.4.
        return at with { X = at.X > 0f ? at.X - 2f : at.X + 2f };
    }

    internal static void PlayOneGame(GameHost<SceneBeat> game)
    {
        game.StepToPlay();
        // Twenty hits with a miss after the 5th, 10th and 15th, so 20 hit sounds and 3 miss
        // sounds. No miss follows the 20th, since that hit ends the game.
        for (var i = 1; i <= 20; i++)
        {
            Hit(game);
            if (i % 5 == 0 && i < 20)
                game.Tap(Beside(game));
        }
    }

    [Fact]
    public void TheTargetWaitsAtTheCentreThroughTheCountDownAndJumpsAwayAsPlayBegins()
    {
        using var game = Seeded();
        Assert.Equal(Vector3.Zero, Target(game));
        Assert.True(game.Domain.TrailRendererBeat.Enabled);
        Assert.Equal(VriskDef.COLOR_GAMES[(int)GameType.Beat], game.Domain.SpriteRendererBeat.Color);

        // The target lies right under this tap, so a count of 0 shows that taps are ignored until
        // play begins.
        game.Tap(Vector3.Zero);
        Assert.Equal(0, game.Domain.GameTimes.Value);

        game.StepToPlay();
        // After two frames the target has left the centre; six more let it land before the
        // distance is measured.
        game.Host.Step(2);
        Assert.NotEqual(Vector3.Zero, Target(game));
        game.Host.Step(6);
        var landed = Target(game);
        Assert.True(SquaredDistance(landed, Vector3.Zero) > 25f);
        Assert.InRange(landed.X, -3.4f, 3.4f);
        Assert.InRange(landed.Y, -6.8f, 3.8f);
        game.Host.Step(12);
        // Neither the count-down tap nor the jump made an SE_ sound; GameStarts has already
        // dropped the overlay's tick.
        Assert.DoesNotContain(game.Sounds.GameStarts, s => s.StartsWith("SE_"));
    }

    [Fact]
    public void AHitCountsBurstsThereAndJumpsMoreThanFiveUnitsAwayWhileATapBesideOnlyMisses()
    {
        using var game = Seeded();
        game.StepToPlay();
        game.Host.Step(8);
        var before = Target(game);

        game.Tap(Beside(game));
        game.Host.Step(12);
        // Twelve frames are enough for a jump to show, so an unchanged position means that the
        // miss started none.
        Assert.Equal((0, before), (game.Domain.GameTimes.Value, Target(game)));
        Assert.Equal("SE_0000_0003", game.Sounds.GameStarts[^1]);

        var hitAt = Hit(game);
        var burst = game.Domain.ParticleSystemCircleBurst;
        Assert.Equal(1, game.Domain.GameTimes.Value);
        // Compared in X and Y only, so the burst may lie at another depth than the target.
        Assert.Equal(new Vector2(hitAt.X, hitAt.Y), new Vector2(burst.Transform.Position.X, burst.Transform.Position.Y));
        Assert.True(burst.ParticleCount > 0);
        game.Host.Step(12);
        Assert.Equal("SE_0000_0002", game.Sounds.GameStarts[^1]);
        Assert.True(SquaredDistance(Target(game), hitAt) > 25f);
    }

    [Fact]
    public void AHitInMidJumpMeasuresFromWhereTheTargetIsThen()
    {
        using var game = Seeded();
        game.StepToPlay();
        Hit(game);
        // Two frames into the next jump: presses are judged before the frame's tweens move it on.
        game.Host.Step(1);
        var midJump = Target(game);
        game.Host.MouseDown(game.ScreenPoint(midJump));
        game.Host.Step();
        game.Host.MouseUp(game.ScreenPoint(midJump));
        Assert.Equal(2, game.Domain.GameTimes.Value);

        game.Host.Step(10);
        // Measured from the mid-jump point where the press was judged, not from where the
        // interrupted jump would have landed.
        Assert.True(SquaredDistance(Target(game), midJump) > 25f);
    }

    [Fact]
    public void WhenTwentyDrawsInARowFallWithinFiveUnitsTheTwentiethIsTaken()
    {
        using var game = Started();
        game.StepToPlay();
        game.Host.Step(8);
        var operations = game.Domain.Gear<GameOperations>()!;
        var target = game.Domain.GameObjectBeat.Transform;
        // The middle of the draw area: Y runs from -6.8 to 3.8, and (-6.8 + 3.8) / 2 = -1.5. Draws
        // fall within 5 units most often from here, which makes a run of twenty easiest to find.
        target.LocalPosition = new Vector3(0f, -1.5f, 0f);

        // The engine's own generator, replayed from a seed whose first twenty draws all land near the centre.
        var (seed, last) = Enumerable.Range(0, 100_000).Select(s => (s, Draws(s))).First(d => d.Item2 is not null);
        // The search has left the generator in another state, so the found seed is set again right
        // before NextPosition draws.
        Engine.Random.InitState(seed);
        operations.NextPosition();
        game.Host.Step(10);

        Near.Equal(last!.Value, target.LocalPosition);
    }

    /// <summary>The twentieth draw when all twenty from <paramref name="seed"/> lie within 5 units of (0, -1.5); none otherwise.</summary>
    static Vector3? Draws(int seed)
    {
        Engine.Random.InitState(seed);
        var draw = Vector3.Zero;
        for (var i = 0; i < GameOperations.MAX_TRIES; i++)
        {
            // The ranges and the order, X before Y, have to match the game's own draw; otherwise
            // the replay would predict another point.
            draw = new Vector3(Engine.Random.Range(-3.4f, 3.4f), Engine.Random.Range(-6.8f, 3.8f), 0f);
            if (SquaredDistance(draw, new Vector3(0f, -1.5f, 0f)) > 25f)
                return null;
        }
        return draw;
    }

    [Fact]
    public void TheTwentiethHitEndsTheGameWhereTheTargetStandsItLosesItsTrailAndDims()
    {
        using var game = Started();
        PlayOneGame(game);

        Assert.True(game.In("SendScore"));
        Assert.Equal(20, game.Domain.GameTimes.Value);
        Assert.Equal(game.Domain.PlayTime.Value, game.Domain.Result);
        // The result is the number of frames between entering the two states at 60 frames a
        // second: 300 frames would give 5 s.
        Assert.Equal((game.EnteredAt("SendScore") - game.EnteredAt("Play")) / 60f, game.Domain.Result, 1e-4f);
        var stands = Target(game);
        Assert.False(game.Domain.TrailRendererBeat.Enabled);
        game.Host.Step(12);
        Assert.Equal(stands, Target(game));
        Assert.Equal(VriskDef.COLOR_DISABLE_OBJECT, game.Domain.SpriteRendererBeat.Color);
        Assert.Equal(20, game.Sounds.GameStarts.Count(s => s == "SE_0000_0002"));
        Assert.Equal(3, game.Sounds.GameStarts.Count(s => s == "SE_0000_0003"));

        game.StepUntilIn("Result", 120);
        // Entering Await again has to undo all that a finished game leaves behind: counts, times,
        // position, trail and colour.
        game.Domain.RequestNextState<SceneBeatStateAwait>();
        game.Host.Step();
        Assert.Equal((0, 0f, 3f), (game.Domain.GameTimes.Value, game.Domain.PlayTime.Value, game.Domain.CountDownTime.Value));
        Assert.Equal(Vector3.Zero, game.Domain.GameObjectBeat.Transform.LocalPosition);
        Assert.True(game.Domain.TrailRendererBeat.Enabled);
        Assert.Equal(VriskDef.COLOR_GAMES[(int)GameType.Beat], game.Domain.SpriteRendererBeat.Color);
    }

    [Fact]
    public async Task AGameIsRegisteredWithTheRankingService()
    {
        await using var service = await RankingService.StartAsync();
        using var game = Started(service.Url);

        PlayOneGame(game);
        // The score travels to the service before Result is entered, so the wait is bounded by
        // NetworkFrames instead of a fixed number of steps.
        game.Host.StepUntil(() => game.In("Result"), GameHost<SceneBeat>.NetworkFrames);

        Assert.Equal(["Awake", "Ready", "Await", "Play", "SendScore", "Result"], game.States);
        service.AssertRegistered(GameType.Beat, game.UserId!, game.Domain.Result);
    }
}
