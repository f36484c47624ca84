/*
 * Lets a routine wait for another component's lifecycle; in BaseBehaviour each wait ends once that
 * stage or a later one is reached.
 */
using Engine;

namespace Varnholt.Core;

public interface IBaseBehaviour
{
    CustomYieldInstruction WaitWarmUp();

    CustomYieldInstruction WaitStart();

    CustomYieldInstruction WaitReady();
}
