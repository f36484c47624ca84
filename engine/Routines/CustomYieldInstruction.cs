namespace Engine;

/// <summary>A wait tested when yielded and then once per routine pass; the routine goes on once it stops waiting.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
