namespace Engine;

/// <summary>Waits scaled seconds; never ends in the frame it was yielded, even for zero.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
