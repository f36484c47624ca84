/*
 * An ads state whose entry and exit do nothing, so moving through it has no effect of its own.
 */
using Varnholt.Core;

namespace Varnholt.Services.Ads;

public class AdsStateRun : BaseState<Ads>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
