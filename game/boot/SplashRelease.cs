using Engine;
using Varnholt.Core;

namespace Game.Boot;

/// <summary>
/// Removes the screens module's splash image when the "Boot" experience is unloaded, so the splash never covers
/// the experience that follows. It is the one duty of the boot scene's destroy step that stands without the rest.
/// </summary>
public sealed class SplashRelease : Behaviour
{
    protected override void OnDestroy()
    {
        if (V.Domain<Vistra>()?.ImageSplash is { IsDestroyed: false } splash)
            Destroy(splash.GameObject);
    }
}
