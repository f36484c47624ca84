/*
 * Marks the score tab as current on entry, through FooterTab.Mark.
 */
using Varnholt.Core;

namespace Game.TabBar;

public class ScreenFooterStateScore : BaseState<SceneFooter>
{
    public override void Enter() => FooterTab.Mark(Domain, Domain.ButtonScore);

    public override void Exit()
    {
    }
}
