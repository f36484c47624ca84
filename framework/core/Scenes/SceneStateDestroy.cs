namespace Varnholt.Core;

public abstract class SceneStateDestroy<T> : SemiSingletonStateDestroy<T> where T : ObjectDomain, new()
{
    protected sealed override void EnterSemiSingleton()
    {
        // A scene destroyed before its Awake state ran has no gear to remove.
        if (Domain.HasGear<GSetActiveCanvas>())
            Domain.RemoveGear<GSetActiveCanvas>();
        EnterScene();
    }

    protected abstract void EnterScene();
}
