using Engine;
using Engine.UI;

namespace Varnholt.UI;

/// <summary>The default carousel item: positions its own rectangle.</summary>
public class CarouselItem : Behaviour, ICarouselItem
{
    public RectTransform RectTransformCached = null!;

    protected override void Awake() => RectTransformCached = (RectTransform)Transform;

    public virtual RectTransform GetRectTransform() => RectTransformCached;
}
