/*
 * Walks from the Select screen to Ranking, to Score and back to Select by clicking the footer's
 * buttons, and checks at each stop that the footer marks the current tab. The legs depend on one
 * another, because one host carries its screen over to the next click. AssertMarked compares the
 * footer's state and its three buttons with the tab expected.
 */
using Game.Ranking;
using Game.Score;
using Game.Select;
using Game.TabBar;
using Varnholt.Core;
using Varnholt.UI;

namespace Game.Tests.Screens;

public sealed class TabBarTests
{
    static SceneFooter Footer => V.Domain<SceneFooter>()!;

    [Fact]
    public void With_each_screen_the_tab_bar_marks_its_own_tab_and_the_tabs_switch_screens()
    {
        using var host = new ScreenHost();
        host.StepUntilIn<SceneSelect, ScreenSelectStateShow>(60);
        host.Host.Step();
        AssertMarked<ScreenFooterStateSelect>(Footer.ButtonGame);

        host.Click(Footer.ButtonRanking);
        Assert.Equal("Ranking", ScreenHost.Screens.NextExperience!.Name);
        host.StepUntilUp("Ranking");
        host.StepUntilIn<SceneRanking, ScreenRankingStateShow>(60);
        host.Host.Step();
        AssertMarked<ScreenFooterStateRanking>(Footer.ButtonRanking);

        host.Click(Footer.ButtonScore);
        host.StepUntilUp("Score");
        host.StepUntilIn<SceneScore, ScreenScoreStateShow>(60);
        host.Host.Step();
        AssertMarked<ScreenFooterStateScore>(Footer.ButtonScore);

        host.Click(Footer.ButtonGame);
        host.StepUntilUp("Select");
        // This leg waits for the footer's own state, so it needs no extra step before the check,
        // unlike the legs that wait for a screen's state.
        host.StepUntilIn<SceneFooter, ScreenFooterStateSelect>(60);
        AssertMarked<ScreenFooterStateSelect>(Footer.ButtonGame);
    }

    /// <summary>The current tab takes no taps and shows look [0]; the others take taps and show look [1].</summary>
    static void AssertMarked<TState>(VButton current)
        where TState : IBaseState
    {
        var footer = Footer;
        Assert.True(footer.EqualsCurrentState<TState>());
        foreach (var (button, looks) in new[] { (footer.ButtonGame, footer.ImageGames), (footer.ButtonScore, footer.ImageScores), (footer.ButtonRanking, footer.ImageRankings) })
        {
            var isCurrent = button == current;
            // For the current tab the expected triple is (false, true, false), for another (true,
            // false, true).
            Assert.Equal((!isCurrent, isCurrent, !isCurrent), (button.Enabled, looks[0].Enabled, looks[1].Enabled));
        }
    }
}
