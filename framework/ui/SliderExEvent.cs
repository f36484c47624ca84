using Engine.UI;

namespace Varnholt.UI;

/// <summary>Raised with a slider's new value.</summary>
public class SliderExEvent : UIEvent<float>;
