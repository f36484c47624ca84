using Varnholt.Core;
using Varnholt.Input;

namespace Varnholt.Geometry.Fracture;

/// <summary>Subscribes to one-finger taps for the life of the domain; only the working state has a gear to take them.</summary>
public class FractureDemoStateReady : BaseState<FractureDemo>
{
    public override void Enter()
    {
        var domain = Domain;
        if (V.Domain<Senra>()?.Gear<GSubscribeGesture>() is not { } gestures)
        {
            Deb.LogWarning("No input module is registered with the hub; the demo takes no taps.");
            return;
        }
        domain.Gear<GDisposer>()!.Add(gestures.Subscribe(GestureType.Tap, 1, args =>
        {
            if (domain.HasGear<IGTap>())
                domain.Gear<IGTap>()!.Tap(args);
        }));
    }

    public override void Exit()
    {
    }
}
