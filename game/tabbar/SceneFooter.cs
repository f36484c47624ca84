using Engine.UI;
using Varnholt.Core;
using Varnholt.UI;

namespace Game.TabBar;

/// <summary>
/// The tab bar loaded beside the select, score and ranking screens: a tab per screen, the current one marked.
/// Each tab has two looks: [0] shown while it is current, [1] while it is not.
/// </summary>
public class SceneFooter : SceneDomain
{
    public VButton ButtonScore = null!;
    public VButton ButtonGame = null!;
    public VButton ButtonRanking = null!;
    public Image[] ImageScores = [];
    public Image[] ImageGames = [];
    public Image[] ImageRankings = [];
}
