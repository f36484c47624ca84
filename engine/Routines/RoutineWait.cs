/*
 * Names what a suspended routine waits for; RoutineSlot keeps a frame number for NextFrame alone.
 */
namespace Engine;

internal enum RoutineWait
{
    None,
    NextFrame,
    Seconds,
    EndOfFrame,
    Instruction,
    Operation,
    Routine,
}
