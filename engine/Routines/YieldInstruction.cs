namespace Engine;

/// <summary>Base of what a routine can yield besides <c>null</c> and a nested routine.</summary>
public abstract class YieldInstruction
{
    private protected YieldInstruction()
    {
    }
}
