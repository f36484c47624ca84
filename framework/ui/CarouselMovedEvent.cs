using Engine.UI;

namespace Varnholt.UI;

/// <summary>Raised with the carousel's current index at the start of every move.</summary>
public class CarouselMovedEvent : UIEvent<int>;
