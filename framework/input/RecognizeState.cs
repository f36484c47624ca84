/*
 * Names the stages of a gesture: Possible is under way, while Cancelled, Failed and Recognized end
 * it until a reset returns it to Idle.
 */
namespace Varnholt.Input;

public enum RecognizeState
{
    Idle = 0,
    Possible = 1,
    Cancelled = 2,
    Failed = 3,
    Recognized = 4,
}
