using Varnholt.Core;

namespace Varnholt.Flashlight;

/// <summary>Focus changes while the module works: it only looks whether the light can be used.</summary>
public class GApplicationFocusInWork : Gear<Flashlight>, IGApplicationFocus
{
    public void FocusIn() => Domain.Gear<GCanUseFlashlight>();

    public void FocusOut() => Domain.Gear<GCanUseFlashlight>();
}
