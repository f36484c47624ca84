using Varnholt.Core;

namespace Varnholt.Flashlight;

public class GGetState : Gear<Flashlight>
{
    /// <summary>Whether the light is on: never, here.</summary>
    public bool GetState() => false;
}
