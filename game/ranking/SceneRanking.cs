using Engine;
using Engine.UI;
using Game.Online;
using Varnholt.Core;
using Varnholt.UI;

namespace Game.Ranking;

/// <summary>The top of the online ranking: a carousel page per game, for one term at a time.</summary>
public class SceneRanking : SceneDomain
{
    /// <summary>Button i shows the term with <see cref="TermType"/> value i.</summary>
    public List<VButton> ButtonTerms = [];

    /// <summary>The marker under the current term button.</summary>
    public RectTransform RectTransformSelectedBorder = null!;

    public List<RectTransform> RectTransformButtomTerms = [];

    /// <summary>Its item template carries a <see cref="RankingListItem"/>; five items, one per game.</summary>
    public Carousel CarouselRanking = null!;

    public List<Transform> TransformEmptyDots = [];
    public Transform TransformSelectedDot = null!;

    /// <summary>The top ranks from the service; none when none came.</summary>
    public List<Rank>? Ranks;

    /// <summary>Page i shows the game with <see cref="GameType"/> value i.</summary>
    public List<RankingListItem> RankingListItemList = [];
}
