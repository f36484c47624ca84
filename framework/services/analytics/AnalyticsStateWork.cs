/*
 * Adds the module's gears on entry and removes the same ones on exit, so a gear added to one list
 * belongs in the other. GStart and GFinish look up the level, play-time and display gears at each
 * call and rely on their presence.
 */
using Varnholt.Core;

namespace Varnholt.Analytics;

/// <summary>The gears live only in this state; entering it sends the login records.</summary>
public class AnalyticsStateWork : BaseState<Analytics>
{
    public override void Enter()
    {
        Domain.AddGear<GStart>();
        Domain.AddGear<GFinish>();
        Domain.AddGear<GEventLogin>();
        Domain.AddGear<GEventLevel>();
        Domain.AddGear<GEventAds>();
        Domain.AddGear<GEventPlaytime>();
        Domain.AddGear<GEventOpen>();
        Domain.AddGear<GEventSkin>();
        Domain.AddGear<GRecordDisplay>();
        Domain.AddGear<GDimensionSetter>();
        // Comes after its gear is added, and after AnalyticsStateReady has turned collection on.
        Domain.Gear<GEventLogin>()!.Send();
    }

    public override void Exit()
    {
        Domain.RemoveGear<GStart>();
        Domain.RemoveGear<GFinish>();
        Domain.RemoveGear<GEventLogin>();
        Domain.RemoveGear<GEventLevel>();
        Domain.RemoveGear<GEventAds>();
        Domain.RemoveGear<GEventPlaytime>();
        Domain.RemoveGear<GEventOpen>();
        Domain.RemoveGear<GEventSkin>();
        Domain.RemoveGear<GRecordDisplay>();
        Domain.RemoveGear<GDimensionSetter>();
    }
}
