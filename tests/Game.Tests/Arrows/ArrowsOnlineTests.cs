/*
 * Plays Arrows against a ranking service started for each test, and checks what the game receives
 * and what the service stores. The first test follows a game through to its result; the second
 * leaves the scene while the score is being sent. Both reuse PlayOneGame and then step until the
 * reply is there.
 */
using Game.Arrows;
using Game.Online;
using Game.Tests.Online;

namespace Game.Tests.Arrows;

public class ArrowsOnlineTests
{
    [Fact]
    public async Task AGamePlayedWithTheMouseIsRegisteredWithTheRankingService()
    {
        await using var service = await RankingService.StartAsync();
        using var game = new ArrowsHost(service.Url);

        ArrowsGameTests.PlayOneGame(game);
        // The reply arrives after an unpredictable number of frames, hence the very large limit.
        game.Host.StepUntil(() => game.Domain.EqualsCurrentState<SceneArrowsStateResult>(), 5_000_000);

        Assert.Equal(["Awake", "Ready", "Await", "Play", "SendScore", "Result"], game.States);
        var result = game.Domain.Result;
        Assert.Equal((game.EnteredAt("SendScore") - game.EnteredAt("Play")) / 60f, result, 1e-4f);
        // The one-second minimum still holds with a real service, but a slow reply may lengthen
        // it, so there is no upper bound.
        Assert.True(game.EnteredAt("Result") - game.EnteredAt("SendScore") >= 60);

        var reply = game.Domain.Gear<RegisterScore>()!.RegisterRecordResponseModel!;
        var best = VriskDef.SearchRecord([.. reply.records!], GameType.Arrows, TermType.Best)!;
        // This is the only score on a fresh service, so it ranks first of one participant.
        Assert.Equal((result, 1, 1), (best.score, best.rank, best.numParticipants));
        // The all-time row and this month's, of the logged-in user and the Arrows game, holding the result.
        var stored = service.StoredTimes();
        Assert.All(stored, row => Assert.Equal(RankingService.UserDigest(game.UserId!), row.User));
        Assert.Equal([0L, 0L], stored.Select(row => row.Game));
        Assert.Equal(0L, stored[0].Period);
        Assert.NotEqual(0L, stored[1].Period);
        // The stored time is narrowed to float, so that it is compared at the precision the game
        // sent.
        Assert.All(stored, row => Assert.Equal(result, (float)row.Time));
    }

    [Fact]
    public async Task LeavingDuringTheSendLetsTheRegisterFinishOnTheHubAndNothingFollows()
    {
        await using var service = await RankingService.StartAsync();
        using var game = new ArrowsHost(service.Url);
        ArrowsGameTests.PlayOneGame(game);
        game.Host.StepUntil(() => game.Domain.EqualsCurrentState<SceneArrowsStateSendScore>(), 2);
        // Kept in a local because the domain is still read after its scene has been left.
        var domain = game.Domain;

        Varnholt.Core.V.Domain<Varnholt.Core.Vistra>()!.Gear<Varnholt.Core.GRequestExperience>()!.Request("Select", 0, false);
        game.Host.StepUntil(() => domain.Gear<RegisterScore>()!.RegisterRecordResponseModel is not null, 5_000_000);
        // Ninety frames exceed the one-second minimum of the send state, so a Result that still
        // followed would have appeared in the list of states.
        game.Host.Step(90);

        Assert.IsType<SceneArrowsStateDestroy>(domain.CurrentState);
        Assert.Equal(["Awake", "Ready", "Await", "Play", "SendScore", "Destroy"], game.States);
        Assert.Equal(2, service.StoredTimes().Count);
    }
}
