/*
 * Takes out the two mouse gears that SenraStateAwake added to the domain.
 */
using Varnholt.Core;

namespace Varnholt.Input;

public class SenraStateDestroy : SemiSingletonStateDestroy<Senra>
{
    protected override void EnterSemiSingleton()
    {
        Domain.RemoveGear<GMouseButtonRecognizer>();
        Domain.RemoveGear<GMouseInput>();
    }
}
