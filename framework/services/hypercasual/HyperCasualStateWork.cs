/*
 * Holds the text and stage-loading gears only while the domain works: Enter adds them and Exit
 * removes them.
 */
using Varnholt.Core;

namespace Varnholt.HyperCasual;

public class HyperCasualStateWork : BaseState<HyperCasual>
{
    public override void Enter()
    {
        Domain.AddGear<GGenerateText>();
        Domain.AddGear<GLoadStage>();
    }

    public override void Exit()
    {
        Domain.RemoveGear<GGenerateText>();
        Domain.RemoveGear<GLoadStage>();
    }
}
