/*
 * Wires each term button to rebuild the score view through ConstructScore.
 */
using Game.Online;
using Varnholt.Core;

namespace Game.Score;

public class ScreenScoreStateReady : BaseState<SceneScore>
{
    public override void Enter()
    {
        var construct = Domain.Gear<ConstructScore>()!;
        for (var i = 0; i < Domain.ButtonTerms.Count; i++)
        {
            // Copied per pass; the lambda would otherwise read i's final value.
            var term = (TermType)i;
            Domain.ButtonTerms[i].OnClick.AddListener(() => construct.Construct(term));
        }
    }

    public override void Exit()
    {
    }
}
