using Engine;

namespace Varnholt.Core;

/// <summary>A pool of scene objects: idle ones wait inactive under the boot component's pool transform.</summary>
public class PoolGameObject(Func<GameObject> generator, int numPreparation) : Pool<GameObject>(generator, numPreparation)
{
    /// <summary>Neither the lease nor <see cref="Pool{T}.Get"/> shows or moves the object again: the preprocess action does.</summary>
    public override void Return(GameObject go)
    {
        var boot = VBehaviour.I ?? throw new InvalidOperationException("No boot component is alive to park pooled objects.");
        go.Transform.SetParent(boot.TrPool, worldPositionStays: false);
        go.SetActive(false);
        base.Return(go);
    }
}
