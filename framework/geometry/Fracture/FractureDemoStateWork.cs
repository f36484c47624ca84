/*
 * Holds the fracture and tap gears from Enter to Exit; GFracture brings the shatter gear with it.
 */
using Varnholt.Core;

namespace Varnholt.Geometry.Fracture;

public class FractureDemoStateWork : BaseState<FractureDemo>
{
    public override void Enter()
    {
        Domain.AddGear<GFracture>();
        Domain.AddGear<GTapInWork>();
    }

    public override void Exit()
    {
        Domain.RemoveGear<GFracture>();
        Domain.RemoveGear<IGTap>();
    }
}
