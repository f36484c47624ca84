using System.Collections;
using Engine;

namespace Varnholt.Core;

/// <summary>The experience switch: one at a time, run on the hub so that it outlives the scenes it unloads.</summary>
public class GRequestExperience : Gear<Vistra>
{
    /// <summary><paramref name="isFirst"/> has no effect.</summary>
    public void Request(string experienceName, int transitionIndex, bool isFirst) =>
        RequestChangeExperience(experienceName, transitionIndex);

    public void RequestChangeExperience(string experienceName, int transitionIndex)
    {
        RefuseWhileSwitching(experienceName);
        // Looked up before the state changes, so an unknown name leaves the module ready for the next request.
        var experience = Domain.ExperienceDict[experienceName];
        Accept(experience, transitionIndex);
    }

    /// <summary>Switches to an unnamed experience of the given scenes; refused during a switch like a named request.</summary>
    public void RequestChangeExperience(string[] scenePaths, int transitionIndex)
    {
        ArgumentNullException.ThrowIfNull(scenePaths);
        RefuseWhileSwitching(string.Join(", ", scenePaths));
        Accept(new Experience { ScenePaths = [.. scenePaths] }, transitionIndex);
    }

    public IEnumerator ChangeProcess(int transitionIndex)
    {
        var blocker = Domain.Gear<GTouchBlocker>()!;
        var transition = Domain.Gear<GTransition>()!;
        blocker.Enable();
        yield return transition.In(transitionIndex);
        yield return Loading();
        yield return transition.Out(transitionIndex);
        blocker.Disable();
        Domain.NextExperience = null;
        Domain.ExperienceState = ExperienceState.Ready;
    }

    public IEnumerator Loading()
    {
        Domain.ExperienceState = ExperienceState.Loading_Phase_Start;
        if (Domain.CurrentExperience is { } current)
        {
            var unloads = current.ScenePaths.Select(SceneManager.UnloadSceneAsync).ToArray();
            foreach (var unload in unloads)
                yield return unload;
        }
        yield return null;

        Domain.PreviousExperience = Domain.CurrentExperience;
        Domain.CurrentExperience = Domain.NextExperience!;
        var paths = Domain.CurrentExperience.ScenePaths;
        var loads = paths.Select(path => SceneManager.LoadSceneAsync(path, LoadSceneMode.Additive)).ToArray();
        var pieces = new ISceneBehaviour?[paths.Length];
        for (var i = 0; i < loads.Length; i++)
        {
            yield return loads[i];
            var scene = SceneManager.GetSceneByName(paths[i])
                ?? throw new InvalidOperationException($"The scene \"{paths[i]}\" is not loaded.");
            pieces[i] = scene.GetRootGameObjects()[0].GetComponent<ISceneBehaviour>();
        }

        foreach (var piece in pieces)
            yield return piece?.WaitWarmUp();
        Domain.ExperienceState = ExperienceState.Loading_Phase_Completed_Async;
        foreach (var piece in pieces)
            yield return piece?.WaitReady();
        Domain.ExperienceState = ExperienceState.Loaded;
    }

    void RefuseWhileSwitching(string requested)
    {
        if (Domain.ExperienceState != ExperienceState.Ready)
            throw new InvalidOperationException($"[{Domain.NextExperience}] をロード中に [{requested}] のロードをリクエストしています.");
    }

    void Accept(Experience experience, int transitionIndex)
    {
        // Checked before the switch starts: failing inside it would leave the module switching, and the blocker on, for good.
        ArgumentOutOfRangeException.ThrowIfNegative(transitionIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(transitionIndex, Domain.TransitionArr.Length);
        Domain.ExperienceState = ExperienceState.Accept;
        Domain.NextExperience = experience;
        V.StartCoroutine(() => ChangeProcess(transitionIndex));
    }
}
