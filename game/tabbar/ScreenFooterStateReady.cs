/*
 * Enter gives each tab button a request for its experience, then subscribes to the Show state of
 * the screens that are present. When such a screen enters Show, the bar moves at once to the
 * matching footer state, which marks the tab.
 */
using Game.Ranking;
using Game.Score;
using Game.Select;
using Varnholt.Core;

namespace Game.TabBar;

/// <summary>Wires the tabs to their experiences and follows whichever screen is present into its Show state.</summary>
public class ScreenFooterStateReady : BaseState<SceneFooter>
{
    public const string SELECT_EXPERIENCE = "Select";
    public const string RANKING_EXPERIENCE = "Ranking";
    public const string SCORE_EXPERIENCE = "Score";
    public const int TRANSITION_INDEX = 1;

    public override void Enter()
    {
        var domain = Domain;
        domain.ButtonGame.OnClick.AddListener(() => Request(SELECT_EXPERIENCE));
        domain.ButtonRanking.OnClick.AddListener(() => Request(RANKING_EXPERIENCE));
        domain.ButtonScore.OnClick.AddListener(() => Request(SCORE_EXPERIENCE));
        // All three screens are tried, because Follow skips those that have no domain.
        Follow<SceneSelect, ScreenSelectStateShow>(domain.RequestNextStateImmediate<ScreenFooterStateSelect>);
        Follow<SceneRanking, ScreenRankingStateShow>(domain.RequestNextStateImmediate<ScreenFooterStateRanking>);
        Follow<SceneScore, ScreenScoreStateShow>(domain.RequestNextStateImmediate<ScreenFooterStateScore>);
    }

    public override void Exit()
    {
    }

    static void Request(string experience) => V.Domain<Vistra>()!.Gear<GRequestExperience>()!.Request(experience, TRANSITION_INDEX, false);

    void Follow<TScreen, TShow>(Action moveTab)
        where TScreen : BaseDomain
        where TShow : IBaseState
    {
        // Checked only once, during Enter: a screen whose domain appears later is not followed.
        if (!V.HasDomain<TScreen>())
            return;
        // The subscription is handed to the footer's own GDisposer, not to the screen's.
        Domain.Gear<GDisposer>()!.Add(V.Domain<TScreen>()!.Gear<GStateSubscriber>()!.AddEvent<TShow>(() => moveTab()));
    }
}
