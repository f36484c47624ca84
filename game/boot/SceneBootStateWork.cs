using System.Collections;
using Engine;
using Varnholt.Core;

namespace Game.Boot;

/// <summary>
/// Requests "Select". The scene starts before the switch that loaded it has ended, and a request during a
/// switch is refused, so the request waits for the switch to end.
/// </summary>
public class SceneBootStateWork : BaseState<SceneBoot>
{
    public const string SELECT_EXPERIENCE_NAME = "Select";
    public const int SELECT_TRANSITION_INDEX = 1;

    public override void Enter() => V.StartCoroutine(RequestSelect);

    public override void Exit()
    {
    }

    static IEnumerator RequestSelect()
    {
        var screens = V.Domain<Vistra>() ?? throw new InvalidOperationException("The boot needs the screens module.");
        yield return new WaitUntil(() => screens.ExperienceState == ExperienceState.Ready);
        screens.Gear<GRequestExperience>()!.Request(SELECT_EXPERIENCE_NAME, SELECT_TRANSITION_INDEX, true);
    }
}
