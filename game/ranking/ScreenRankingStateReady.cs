/*
 * Connects the controls to what they change: a term button has ConstructRanking refill the pages,
 * and a carousel move puts the selected dot on that page's empty dot.
 */
using Game.Online;
using Varnholt.Core;

namespace Game.Ranking;

/// <summary>Wires the term buttons and the page marker.</summary>
public class ScreenRankingStateReady : BaseState<SceneRanking>
{
    public override void Enter()
    {
        var domain = Domain;
        var construct = domain.Gear<ConstructRanking>()!;
        for (var i = 0; i < domain.ButtonTerms.Count; i++)
        {
            // A fresh variable in each pass; a listener that captured i would see its final value.
            var term = (TermType)i;
            domain.ButtonTerms[i].OnClick.AddListener(() => construct.ChangeData(term));
        }
        // The page index picks the dot directly, so TransformEmptyDots needs an entry for each
        // page.
        domain.CarouselRanking.OnMoved.AddListener(index => domain.TransformSelectedDot.Position = domain.TransformEmptyDots[index].Position);
    }

    public override void Exit()
    {
    }
}
