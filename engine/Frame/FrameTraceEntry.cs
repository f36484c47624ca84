/*
 * Holds one step stamped by FrameTrace.Record with frame and phase; compares by value.
 */
namespace Engine;

public readonly record struct FrameTraceEntry(int Frame, FramePhase Phase, string Object, string Step)
{
    /// <summary>
    /// Gives, for example, "0 Begin Player Awake".
    /// </summary>
    public override string ToString() => $"{Frame} {Phase} {Object} {Step}";
}
