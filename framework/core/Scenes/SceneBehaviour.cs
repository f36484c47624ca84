using System.Collections;
using Engine;

namespace Varnholt.Core;

/// <summary>
/// The root component of a scene that belongs to an experience. Its warm-up waits until the
/// experience switch has loaded every new scene and the scene's canvases have started; its start
/// waits until every scene of the experience is ready.
/// </summary>
public abstract class SceneBehaviour<T> : DomainBehaviour<T>, ISceneBehaviour where T : SceneDomain, new()
{
    protected abstract void AwakeScene();

    protected abstract IEnumerator WarmUpScene();

    protected abstract void ReadyScene();

    protected abstract void StartScene();

    protected abstract void OnDestroyScene();

    protected sealed override void AwakeDomain() => AwakeScene();

    protected sealed override IEnumerator WarmUpDomain()
    {
        yield return new WaitUntil(() => CurrentExperienceState() > ExperienceState.Loading_Phase_Start);
        foreach (var canvas in Domain.VCanvasArr)
        {
            if (canvas is not null)
                yield return canvas.IDomainBehaviour.WaitStart();
        }
        yield return WarmUpScene();
    }

    protected sealed override void ReadyDomain() => ReadyScene();

    protected sealed override void StartDomain() => StartScene();

    protected sealed override void OnDestroyDomain() => OnDestroyScene();

    protected override IEnumerator StartDelay()
    {
        yield return new WaitUntil(() => CurrentExperienceState() > ExperienceState.Loading_Phase_Completed_Async);
        yield return base.StartDelay();
    }

    static ExperienceState CurrentExperienceState() =>
        (V.Domain<Vistra>() ?? throw new InvalidOperationException("No screens domain is registered with the hub.")).ExperienceState;
}
