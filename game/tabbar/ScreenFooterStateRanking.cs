/*
 * Marks the ranking tab as current on entry, through FooterTab.Mark.
 */
using Varnholt.Core;

namespace Game.TabBar;

public class ScreenFooterStateRanking : BaseState<SceneFooter>
{
    public override void Enter() => FooterTab.Mark(Domain, Domain.ButtonRanking);

    public override void Exit()
    {
    }
}
