using Engine.Hosting;
using Game.Arrows;
using Varnholt.Core;

namespace Desktop.Tests;

public sealed class ExperienceStartTests
{
    static TestHost Started(string experience) => new(FirstScene.Name, () => FirstScene.Register(experience));

    [Fact]
    public void The_named_experience_follows_the_boot_experience()
    {
        using var host = Started("GameArrows");

        host.StepUntil(() => V.Domain<SceneArrows>()?.EqualsCurrentState<SceneArrowsStateAwait>() == true, 300);

        Assert.Equal("GameArrows", V.Domain<Vistra>()!.CurrentExperience!.Name);
        Assert.Null(Engine.SceneManager.GetSceneByName("Boot"));
        host.AssertNoErrors();
    }

    [Fact]
    public void An_unknown_experience_is_reported_and_the_game_stays_on_boot()
    {
        using var host = Started("GameNone");
        var screens = V.Domain<Vistra>()!;

        host.StepUntil(() => host.TakeErrors() is [var error] && error.Contains("\"GameNone\""), 300);
        host.Step(30);

        Assert.Equal("Boot", screens.CurrentExperience!.Name);
        host.AssertNoErrors();
    }
}
