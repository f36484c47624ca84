using Engine.UI;
using Varnholt.UI;

namespace Game.TabBar;

/// <summary>Marks one tab current: it takes no taps and shows its look [0]; the others show look [1].</summary>
static class FooterTab
{
    public static void Mark(SceneFooter domain, VButton current)
    {
        current.Enabled = false;
        Show(domain.ImageGames, current == domain.ButtonGame);
        Show(domain.ImageScores, current == domain.ButtonScore);
        Show(domain.ImageRankings, current == domain.ButtonRanking);
    }

    static void Show(Image[] looks, bool isCurrent)
    {
        looks[0].Enabled = isCurrent;
        looks[1].Enabled = !isCurrent;
    }
}
