using System.Collections;
using Engine;
using Varnholt.Core;

namespace Varnholt.HyperCasual;

/// <summary>Loads the stage scene to play beside the others, and unloads it.</summary>
public class GLoadStage : Gear<HyperCasual>
{
    /// <summary>A routine for the caller to run: ends once the stage scene's first root component is ready. T is not used.</summary>
    public IEnumerator Load<T>()
    {
        var sceneName = Domain.Gear<GGenerateText>()!.GenerateSceneNameLevel();
        Domain.SceneNameLevel = sceneName;
        yield return SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        var scene = SceneManager.GetSceneByName(sceneName) ?? throw new InvalidOperationException($"The stage scene \"{sceneName}\" is not loaded.");
        var root = scene.GetRootGameObjects()[0];
        Domain.IBaseBehaviourLevel = root.GetComponent<IBaseBehaviour>()
            ?? throw new InvalidOperationException($"The first root object of \"{sceneName}\" has no lifecycle component.");
        yield return Domain.IBaseBehaviourLevel.WaitReady();
    }

    /// <summary>Nothing before a load; a component of another class is an invalid-cast error.</summary>
    public T? Get<T>() where T : class => Domain.IBaseBehaviourLevel is null ? null : (T)Domain.IBaseBehaviourLevel;

    /// <summary>Starts unloading without waiting.</summary>
    public void Unload()
    {
        SceneManager.UnloadSceneAsync(Domain.SceneNameLevel);
        Domain.SceneNameLevel = "";
    }
}
