using Engine.Tweens;
using Engine.UI;
using Game.Online;
using Varnholt.Core;

namespace Game.Ranking;

/// <summary>Builds the pages and fills them with a term's rankings.</summary>
public class ConstructRanking : Gear<SceneRanking>
{
    public const float MARKER_TIME = 0.3f;

    /// <summary>The marker's running motion.</summary>
    public Sequence? Sequence;

    public void Construct(TermType termType)
    {
        Domain.RankingListItemList = [.. Domain.CarouselRanking.Generate().Cast<RankingListItem>()];
        for (var i = 0; i < Domain.RankingListItemList.Count; i++)
            Domain.RankingListItemList[i].Init(i);
        ChangeData(termType);
    }

    /// <summary>Every page shows the term's ranking of its game; a page whose game the reply lacks is left empty.</summary>
    public void ChangeData(TermType termType)
    {
        Sequence?.Kill();
        Sequence = Tween.Sequence();
        Sequence.Join(Domain.RectTransformSelectedBorder.AnchorMoveXTo(Domain.RectTransformButtomTerms[(int)termType].AnchoredPosition.X, MARKER_TIME)
            .SetEase(Ease.OutQuart));
        var termRanks = VriskDef.SearchRanks(Domain.Ranks?.ToArray() ?? [], termType);
        var pages = Domain.RankingListItemList;
        for (var i = 0; i < pages.Count; i++)
        {
            var game = i;
            pages[i].GenerateRankingList(Array.Find(termRanks, r => r.gameType - 1 == game));
        }
        Sequence.Play();
    }

    protected override void ExitGear() => Sequence?.Kill();
}
