using Engine.UI;

namespace Varnholt.UI;

/// <summary>An item that a <see cref="Carousel"/> positions.</summary>
public interface ICarouselItem
{
    RectTransform GetRectTransform();
}
