using Engine;
using Varnholt.Core;

namespace Game.Boot;

/// <summary>The splash has covered the screen since start-up; the boot scene going means the next experience is there.</summary>
public class SceneBootStateDestroy : SceneStateDestroy<SceneBoot>
{
    protected override void EnterScene()
    {
        if (V.Domain<Vistra>()?.ImageSplash is { IsDestroyed: false } splash)
            Engine.Object.Destroy(splash.GameObject);
    }
}
