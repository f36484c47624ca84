namespace Varnholt.Core;

/// <summary>The Awake state of a scene: registers the scene domain with the hub, collects its canvas domains and adds <see cref="GSetActiveCanvas"/>.</summary>
public abstract class SceneStateAwake<T> : SemiSingletonStateAwake<T> where T : SceneDomain, new()
{
    protected sealed override void EnterSemiSingleton()
    {
        var behaviours = Domain.VCanvasBehaviourArr ??= [];
        Domain.VCanvasArr = new VCanvas?[behaviours.Length];
        for (var i = 0; i < behaviours.Length; i++)
            Domain.VCanvasArr[i] = behaviours[i]?.GetDomain<VCanvas>();
        Domain.AddGear<GSetActiveCanvas>();
        EnterScene();
    }

    protected sealed override void ExitSemiSingleton() => ExitScene();

    protected abstract void EnterScene();

    protected abstract void ExitScene();
}
