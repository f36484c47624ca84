/*
 * Drives the tile game by taps and frame steps through its count-down, hits and misses, a finished
 * game with a replay, and registration with a ranking service. Each test starts its own host and
 * finds tiles by number, because their places are shuffled. PlayOneGame takes a new game from the
 * count-down to the last hit for the tests that need a finished one.
 */
using System.Numerics;
using Engine;
using Game.Online;
using Game.Tests.Online;
using Game.Tile;

namespace Game.Tests.Tile;

public class TileTests
{
    static GameHost<SceneTile> Started(string? url = null) => new(GameType.Tile, url);

    /// <summary>
    /// Single throws unless exactly one tile bears the number, so a missing or doubled tile fails
    /// the lookup itself.
    /// </summary>
    static TilePanel Numbered(GameHost<SceneTile> game, int number) => game.Domain.TilePanelList.Single(t => t.Number == number);

    static void TapNumber(GameHost<SceneTile> game, int number) => game.Tap(Numbered(game, number).Transform.Position);

    static float Alpha(TilePanel tile) => tile.SpriteRenderer.Color.A;

    internal static void PlayOneGame(GameHost<SceneTile> game)
    {
        // Play has to be reached first, because presses during the count-down do nothing. The
        // second callback taps where four tiles meet: columns and rows lie 1.7 apart from -3.4 to
        // 3.4, so -0.85 is midway between -1.7 and 0.
        game.StepToPlay();
        GridPlay.InOrder(n => TapNumber(game, n), () => game.Tap(new Vector3(-0.85f, 0.85f, 0f)));
    }

    [Fact]
    public void TheCountDownShowsTwentyFiveDimTilesInARandomOrderWhosePressesDoNothing()
    {
        using var game = Started();
        var tiles = game.Domain.TilePanelList;

        // The sorted numbers show that each of 1 to 25 occurs once; the unsorted ones must differ,
        // which shows the shuffle.
        Assert.Equal(Enumerable.Range(1, 25), tiles.Select(t => t.Number).Order());
        Assert.NotEqual(Enumerable.Range(1, 25), tiles.Select(t => t.Number));
        Assert.Equal(new Vector3(-3.4f, 3.4f, 0f), tiles[0].Transform.Position);
        Near.Equal(new Vector3(3.4f, -3.4f, 0f), tiles[24].Transform.Position);
        var red = VriskDef.COLOR_GAMES[(int)GameType.Tile];
        Assert.All(tiles, t => Assert.Equal(red with { A = VriskDef.WAIT_TILE_ALPHA }, t.SpriteRenderer.Color));

        // During play this press would be a hit, so an unchanged index, alpha and sound list show
        // that the count-down ignores it.
        TapNumber(game, 1);
        game.Host.Step(12);

        Assert.Equal(1, game.Domain.NextIndex);
        Assert.Equal(VriskDef.WAIT_TILE_ALPHA, Alpha(Numbered(game, 1)));
        Assert.Empty(game.Sounds.GameStarts);
    }

    [Fact]
    public void TheLitTileFoundDimsBurstsAndLightsTheNextWhileOtherTilesMissAndGapsAreSilent()
    {
        using var game = Started();
        game.StepToPlay();
        var one = Numbered(game, 1);
        var two = Numbered(game, 2);
        game.Host.Step(6);
        Assert.Equal(VriskDef.ENABLE_TILE_ALPHA, Alpha(one));
        Assert.Equal(VriskDef.WAIT_TILE_ALPHA, Alpha(two));

        // A gap in the middle row, midway between the columns at 0 and 1.7. The sound list checked
        // below has room only for the hit, so a sound from this tap would fail it.
        game.Tap(new Vector3(0.85f, 0f, 0f));
        TapNumber(game, 1);
        Assert.Equal(2, game.Domain.NextIndex);
        var burst = game.Domain.ParticleSystemCircleBurst;
        Assert.Equal(new Vector2(one.Transform.Position.X, one.Transform.Position.Y), new Vector2(burst.Transform.Position.X, burst.Transform.Position.Y));
        Assert.True(burst.ParticleCount > 0);
        // In-quart: the next tile brightens slowly at first.
        Assert.InRange(Alpha(two), VriskDef.WAIT_TILE_ALPHA, VriskDef.WAIT_TILE_ALPHA + 0.05f);
        game.Host.Step(12);
        Assert.Equal(VriskDef.COLOR_DISABLE_OBJECT, one.SpriteRenderer.Color);
        Assert.Equal(VriskDef.ENABLE_TILE_ALPHA, Alpha(two));
        Assert.Equal(["SE_0000_0002"], game.Sounds.GameStarts.Where(s => s.StartsWith("SE_")));

        var three = Numbered(game, 3);
        // Tile 3 is not yet due and tile 1 is already found, so both presses are misses: the index
        // stays at 2 and two miss sounds follow the one hit sound.
        TapNumber(game, 3);
        TapNumber(game, 1);
        game.Host.Step(12);
        Assert.Equal(2, game.Domain.NextIndex);
        Assert.Equal(VriskDef.WAIT_TILE_ALPHA, Alpha(three));
        Assert.Equal(VriskDef.COLOR_DISABLE_OBJECT, one.SpriteRenderer.Color);
        Assert.Equal(VriskDef.ENABLE_TILE_ALPHA, Alpha(two));
        Assert.Equal(["SE_0000_0002", "SE_0000_0003", "SE_0000_0003"], game.Sounds.GameStarts.Where(s => s.StartsWith("SE_")));
    }

    [Fact]
    public void TheTwentyFifthHitEndsTheGameAtOnceAndAReplayBuildsTwentyFiveNewDimTiles()
    {
        using var game = Started();
        PlayOneGame(game);

        Assert.True(game.In("SendScore"));
        Assert.Equal(game.Domain.PlayTime.Value, game.Domain.Result);
        // Frames are turned into seconds at 60 a second, so 600 frames between entering Play and
        // SendScore would have to give a result of 10.
        Assert.Equal((game.EnteredAt("SendScore") - game.EnteredAt("Play")) / 60f, game.Domain.Result, 1e-4f);
        game.Host.Step(12);
        Assert.Equal(25, game.Sounds.GameStarts.Count(s => s == "SE_0000_0002"));
        // Gap taps are silent, so the eight misses come from wrong numbers that GridPlay.InOrder
        // taps on the way; a change to that script changes this count.
        Assert.Equal(8, game.Sounds.GameStarts.Count(s => s == "SE_0000_0003"));
        // Presses from SendScore on meet no press gear.
        TapNumber(game, 3);
        game.Host.Step(12);
        Assert.Equal(8, game.Sounds.GameStarts.Count(s => s == "SE_0000_0003"));

        game.StepUntilIn("Result", 120);
        // Copied before the replay, so that the old tiles can still be examined once the list
        // holds the new ones.
        var old = game.Domain.TilePanelList.ToArray();
        game.Domain.RequestNextState<SceneTileStateAwait>();
        game.Host.Step();

        Assert.All(old, t => Assert.True(t.GameObject.IsDestroyed));
        Assert.Equal(25, game.Domain.TilePanelList.Count);
        Assert.All(game.Domain.TilePanelList, t => Assert.Equal(VriskDef.WAIT_TILE_ALPHA, Alpha(t)));
        Assert.NotEqual(old.Select(t => t.Number), game.Domain.TilePanelList.Select(t => t.Number));
    }

    [Fact]
    public async Task AGameIsRegisteredWithTheRankingService()
    {
        await using var service = await RankingService.StartAsync();
        using var game = Started(service.Url);

        PlayOneGame(game);
        // Leaving SendScore depends on a reply from a live service, so this wait has the
        // NetworkFrames budget instead of the 120 frames that do without one.
        game.Host.StepUntil(() => game.In("Result"), GameHost<SceneTile>.NetworkFrames);

        Assert.Equal(["Awake", "Ready", "Await", "Play", "SendScore", "Result"], game.States);
        service.AssertRegistered(GameType.Tile, game.UserId!, game.Domain.Result);
    }
}
