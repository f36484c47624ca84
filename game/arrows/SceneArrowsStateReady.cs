using Varnholt.Core;
using Varnholt.Input;

namespace Game.Arrows;

/// <summary>Subscribes to one-finger swipes for the life of the scene; only Play has a gear to take them.</summary>
public class SceneArrowsStateReady : BaseState<SceneArrows>
{
    public override void Enter()
    {
        var domain = Domain;
        domain.DisposableSwipe = V.Domain<Senra>()!.Gear<GSubscribeGesture>()!.Subscribe(GestureType.Swipe, 1, args =>
        {
            if (domain.HasGear<IGSwipe>())
                domain.Gear<IGSwipe>()!.Swipe(args);
        });
    }

    public override void Exit()
    {
    }
}
