/*
 * Marks the game tab as current on entry, through FooterTab.Mark.
 */
using Varnholt.Core;

namespace Game.TabBar;

public class ScreenFooterStateSelect : BaseState<SceneFooter>
{
    public override void Enter() => FooterTab.Mark(Domain, Domain.ButtonGame);

    public override void Exit()
    {
    }
}
