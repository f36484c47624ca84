using Engine;

namespace Varnholt.Core;

/// <summary>A background effect that scenes may hold; it has no behaviour yet.</summary>
public class BackgroundEffectCasual : Behaviour
{
    public Camera? CameraBackground;
}
