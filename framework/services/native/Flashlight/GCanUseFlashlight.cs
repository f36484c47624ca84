using Varnholt.Core;

namespace Varnholt.Flashlight;

public class GCanUseFlashlight : Gear<Flashlight>
{
    /// <summary>No device here has a light the module can switch.</summary>
    public bool CanUse() => false;
}
