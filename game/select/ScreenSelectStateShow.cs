/*
 * Builds the carousel's cards on entry, through a ConstructCarouselSelect gear it adds first.
 */
using Varnholt.Core;

namespace Game.Select;

public class ScreenSelectStateShow : BaseState<SceneSelect>
{
    public override void Enter()
    {
        Domain.AddGear<ConstructCarouselSelect>();
        Domain.Gear<ConstructCarouselSelect>()!.GenerateItems();
    }

    public override void Exit()
    {
    }
}
