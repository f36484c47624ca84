/*
 * Starts the game from its first scene with an experience named in advance, and checks where the
 * boot, login and select steps lead. One test runs a local ranking server for the login, and the
 * other names an experience that does not exist. Both set the static VriskDef.URL before stepping
 * frames, so that the login uses their address.
 */
using Engine;
using Engine.Hosting;
using Game.Online;
using Ranking;
using Game.Arrows;
using Varnholt.Core;

namespace Desktop.Tests;

public sealed class ExperienceStartTests
{
    static TestHost Started(string experience) => new(FirstScene.Name, () => FirstScene.Register(experience));

    [Fact]
    public async Task The_named_experience_follows_the_boots_login_and_select()
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-start-").FullName;
        await using var ranking = await RankingServer.StartAsync(new RankingServerOptions { DatabasePath = Path.Combine(folder, "ranking.db") });
        using var host = Started("GameArrows");
        VriskDef.URL = ranking.BaseAddress.ToString();

        // The login's reply comes in real milliseconds; the frames run without waiting for it.
        host.StepUntil(() => V.Domain<SceneArrows>()?.EqualsCurrentState<SceneArrowsStateAwait>() == true, 5_000_000);

        // The stored id shows that the login was really answered, not skipped.
        Assert.True(PlayerPrefs.HasKey(VriskDef.PP_KEY_USER_ID));

        Assert.Equal("GameArrows", V.Domain<Vistra>()!.CurrentExperience!.Name);
        Assert.Null(Engine.SceneManager.GetSceneByName("Boot"));
        Assert.Null(Engine.SceneManager.GetSceneByName("Select"));
        host.AssertNoErrors();
    }

    [Fact]
    public void An_unknown_experience_is_reported_and_the_game_stays_on_select()
    {
        using var host = Started("GameNone");
        VriskDef.URL = TestSupport.LoopbackHttpServer.RefusedUrl("");

        // The list pattern matches only when exactly one error is taken. Taking it also clears it,
        // so the last check covers just what follows.
        host.StepUntil(() => host.TakeErrors() is [var error] && error.Contains("\"GameNone\""), 5_000_000);
        // More frames give a late scene change the chance to show itself.
        host.Step(30);

        Assert.Equal("Select", V.Domain<Vistra>()!.CurrentExperience!.Name);
        host.AssertNoErrors();
    }
}
