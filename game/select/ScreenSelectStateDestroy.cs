using Varnholt.Core;

namespace Game.Select;

public class ScreenSelectStateDestroy : SceneStateDestroy<SceneSelect>
{
    protected override void EnterScene()
    {
        // Left before it showed, the screen never built its cards.
        if (Domain.HasGear<ConstructCarouselSelect>())
            Domain.RemoveGear<ConstructCarouselSelect>();
    }
}
