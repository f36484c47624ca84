using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>Awake's constants and Ready's gesture table in one step; no lifecycle step requests it.</summary>
public class SenraStateBoot : BaseState<Senra>
{
    public override void Enter()
    {
        SenraDef.Init();
        Domain.BuildGestures();
    }

    public override void Exit()
    {
    }
}
