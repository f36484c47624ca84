using Varnholt.Core;

namespace Varnholt.Flashlight;

/// <summary>The flashlight module's domain.</summary>
public class Flashlight : ObjectDomain
{
    /// <summary>Kept for the platform's answer; nothing reads it yet.</summary>
    public bool CachedFlashlightState;
}
