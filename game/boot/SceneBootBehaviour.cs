/*
 * Brings the boot scene up in order: Awake adds the login gear, the warm-up waits for modules and
 * login, Ready prepares the ads and Work requests the next experience.
 */
using System.Collections;
using Varnholt.Core;

namespace Game.Boot;

public class SceneBootBehaviour : SceneBehaviour<SceneBoot>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<SceneBootStateAwake>();

    /// <summary>Every required module started, then the login: the scene is ready only after both.</summary>
    protected override IEnumerator WarmUpScene()
    {
        var requiredModules = VBehaviour.I!.ObjectBehaviourArrRequired;
        // Waits for the modules one after another; a null entry throws with its index instead of
        // being skipped.
        for (var i = 0; i < requiredModules.Length; i++)
            yield return (requiredModules[i] ?? throw new InvalidOperationException($"The required module {i} has no domain component.")).WaitStart();
        // Also ends after the last failed attempt, so the boot goes on offline.
        yield return Domain.Gear<GLoginToServer>()!.Login();
    }

    protected override void ReadyScene() => Domain.RequestNextState<SceneBootStateReady>();

    protected override void StartScene() => Domain.RequestNextState<SceneBootStateWork>();

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<SceneBootStateDestroy>();
}
